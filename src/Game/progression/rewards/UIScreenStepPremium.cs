using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using Management;

/// <summary>
/// The premium choice: three locked coin items drawn at random, each for sale; the offer can be drawn again
/// for coins (or a rewarded video when they are short), all three claimed with one video, or skipped.
/// </summary>
public class UIScreenStepPremium : UIScreenStepValidate
{
    public const float ReshufflePrice = 500f;
    private const float RefillDelay = 1f;
    private const int OfferSize = 3;

    // After a paid reshuffle the button turns to its video look at once: the second tap of a double tap must not ask for a video.
    private const double ReshuffleQuietSeconds = 0.5;

    public UIButton? btnReshuffle;
    public UIButton? btnClaimAll;
    public UIButton? noThanksContinue;
    public Image? btnReshuffleBackground;
    public Color btnReshuffleColorMoney = Color.White;
    public Color btnReshuffleColorAds = Color.White;
    public Image? btnReshuffleIconAds;
    public System.Numerics.Vector2 btnReshufflePriceMinMax;
    public Label? btnReshuffleTextMoney;
    public Label? btnReshuffleTextAds;
    public UIParticleBurst? reshuffleParticules;
    public List<PremiumScreenItem> items = new();
    public float m_priceReshuffle;
    public List<JerseyObject> m_premiumObjects = new();

    private double m_ReshuffledAt = double.NegativeInfinity;

    private JerseyProgressManager Wallet => JerseyProgressManager.Instance;

    public override void ShowStep()
    {
        base.ShowStep();
        if (Wallet.levelCounter != 1)
        {
            Log.Info("Supposedly Skipping NextScene");
            ScreenStepManager.Instance.SkipNextScene();
        }
        ShowBtnValidate();
        if (noThanksContinue != null)
        {
            noThanksContinue.OnMouseClick -= OnClickBtnValidate;
            noThanksContinue.OnMouseClick += OnClickBtnValidate;
        }
        foreach (var item in items)
        {
            item.OnBuyItem -= OnBuyItem;
            item.OnBuyItem += OnBuyItem;
        }
        // The coin or video look of the reshuffle follows the balance while the offer is shown.
        Wallet.OnUpdateMoney -= ConfigureBtnReshuffle;
        Wallet.OnUpdateMoney += ConfigureBtnReshuffle;
        m_priceReshuffle = ReshufflePrice;
        RefreshScreen();
        bool coins = Wallet.HadEnoughMoney((decimal)m_priceReshuffle);
        btnReshuffle?.SceneObject.SetActive(coins);
        btnClaimAll?.SceneObject.SetActive(!coins);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (noThanksContinue != null) noThanksContinue.OnMouseClick -= OnClickBtnValidate;
        foreach (var item in items) item.OnBuyItem -= OnBuyItem;
        Wallet.OnUpdateMoney -= ConfigureBtnReshuffle;
    }

    public void RefreshScreen()
    {
        ConfigureBtnReshuffle();
        ConfigureBtnClaimAll();
        foreach (var item in items)
        {
            item.Clear();
            item.SceneObject.SetActive(false);
        }
        m_premiumObjects = Wallet.GetRandomMoneyLockObjects(OfferSize, null);
        for (int i = 0; i < m_premiumObjects.Count && i < items.Count; i++)
        {
            items[i].SceneObject.SetActive(true);
            items[i].ConfigItem(m_premiumObjects[i]);
        }
    }

    /// <summary>The button's look: the coin price while the balance covers it, else the video. The click decides again.</summary>
    public void ConfigureBtnReshuffle()
    {
        m_priceReshuffle = ReshufflePrice;
        bool coins = Wallet.HadEnoughMoney((decimal)m_priceReshuffle);
        if (btnReshuffleBackground != null) btnReshuffleBackground.Color = coins ? btnReshuffleColorMoney : btnReshuffleColorAds;
        if (btnReshuffleTextMoney != null)
        {
            btnReshuffleTextMoney.Text = ("Reshuffle Choices \n " + Coins.Format(m_priceReshuffle)).ToUpperInvariant();
            btnReshuffleTextMoney.SceneObject.SetActive(coins);
        }
        if (btnReshuffleTextAds != null)
        {
            btnReshuffleTextAds.Text = "Reshuffle\nChoices".ToUpperInvariant();
            btnReshuffleTextAds.SceneObject.SetActive(!coins);
        }
        btnReshuffleIconAds?.SceneObject.SetActive(!coins);
        if (btnReshuffle == null) return;
        btnReshuffle.OnMouseClick -= OnReshuffleClick;
        btnReshuffle.OnMouseClick += OnReshuffleClick;
    }

    /// <summary>
    /// The balance is looked at when the player taps, not when the button was laid out: a card bought since may
    /// have taken it under the price, and then the reshuffle asks for the video and charges nothing.
    /// </summary>
    public void OnReshuffleClick(UIButton _btn)
    {
        if (Time.Elapsed - m_ReshuffledAt < ReshuffleQuietSeconds) return;
        if (Wallet.HadEnoughMoney((decimal)m_priceReshuffle))
        {
            m_ReshuffledAt = Time.Elapsed;
            Wallet.RemoveMoney((decimal)m_priceReshuffle);
            reshuffleParticules?.Play();
            RefreshScreen();
            return;
        }
        ConfigureBtnReshuffle();
        Log.Info("SHOW ADS RESHUFFLE PREMIUM");
        BrannicAdsManager.Instance.ShowRV(OnCompleteAds, "shufflePremium");
    }

    public void ConfigureBtnClaimAll()
    {
        if (btnClaimAll == null) return;
        btnClaimAll.OnMouseClick -= OnClaimAllClick;
        btnClaimAll.OnMouseClick += OnClaimAllClick;
    }

    public void OnClaimAllClick(UIButton _btn)
    {
        Log.Info("SHOW ADS Claim All");
        BrannicAdsManager.Instance.ShowRV(ClaimAds, "ClaimAllPremiumScreenItems");
    }

    public void OnCompleteAds(string status, string placement, int earnedCoins)
    {
        if (status != AdMediation.Success) return;
        reshuffleParticules?.Play();
        RefreshScreen();
        BrannicAdsManager.ResetTimer();
    }

    public void ClaimAds(string status, string placement, int earnedCoins)
    {
        if (status != AdMediation.Success) return;
        reshuffleParticules?.Play();
        foreach (var item in items.Where(item => item.ShowsItem).ToList()) item.UnlockObject();
        RefreshScreen();
    }

    /// <summary>
    /// A bought card is refilled a second later with another locked coin item, unless the offer was drawn again
    /// meanwhile: the refill only goes to a card still holding the item it was bought for.
    /// </summary>
    public void OnBuyItem(PremiumScreenItem _item, JerseyObject _jerseyObject)
    {
        m_premiumObjects.Remove(_jerseyObject);
        var drawn = Wallet.GetRandomMoneyLockObjects(1, m_premiumObjects);
        if (drawn.Count == 0) return;
        var replacement = drawn[0];
        m_premiumObjects.Add(replacement);
        this.Invoke(() =>
        {
            if (_item.m_JerseyObject == _jerseyObject && m_premiumObjects.Contains(replacement)) _item.ConfigItem(replacement);
        }, RefillDelay);
    }
}
