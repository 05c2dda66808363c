using System.Globalization;
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;
using Management;

/// <summary>One offer card of the premium choice: an item for coins, which pops in and bursts when obtained.</summary>
public class PremiumScreenItem : Component
{
    private const float GrowSeconds = 0.5f;
    private const float ShakeSeconds = 1f;
    private const float ShakeDegrees = 5f;
    private const int ShakeVibrato = 10;

    /// <summary>Raised after the card's item was obtained, with the card and the item.</summary>
    public event Action<PremiumScreenItem, JerseyObject>? OnBuyItem;

    public SceneObject? itemContent;
    public SceneObject? itemTopContent;
    public Label? itemName;
    public Image? itemImage;
    public Label? itemFont;
    public Button? itemBuyButton;
    public Label? itemBuyPrice;
    public UIParticleBurst? moneyParticules;
    public JerseyObject? m_JerseyObject;

    private Vector3 m_InitScale = Vector3.One;

    protected override void Awake() => m_InitScale = Transform.LocalScale;

    public void ConfigItem(JerseyObject _jerseyObject)
    {
        Log.Info("ConfigureItem :" + _jerseyObject.category + " | " + _jerseyObject.id);
        m_JerseyObject = _jerseyObject;
        bool font = _jerseyObject is JerseyFontObject;
        if (font && itemFont != null) itemFont.Font = ((JerseyFontObject)_jerseyObject).font;
        if (!font && itemImage != null)
        {
            itemImage.Sprite = _jerseyObject.scrollerImage;
            itemImage.Color = _jerseyObject.scrollerImageColor;
            itemImage.PreserveAspect = true;
        }
        itemFont?.SceneObject.SetActive(font);
        itemImage?.SceneObject.SetActive(!font);
        itemBuyButton?.SceneObject.SetActive(false);
        moneyParticules?.SceneObject.SetActive(false);
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, m_InitScale, GrowSeconds).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            itemBuyButton?.SceneObject.SetActive(true);
            moneyParticules?.SceneObject.SetActive(true);
        });
        if (itemName != null) itemName.Text = _jerseyObject.shopName;
        if (itemBuyPrice != null) itemBuyPrice.Text = _jerseyObject.shopMoneyValue.ToString("F0", CultureInfo.InvariantCulture);
        itemContent?.SetActive(true);
    }

    /// <summary>The card shows nothing: a new offer is being laid out.</summary>
    public void Clear() => m_JerseyObject = null;

    /// <summary>Whether the card shows an item that can still be had.</summary>
    public bool ShowsItem => m_JerseyObject != null && SceneObject.ActiveInHierarchy && (itemContent?.ActiveSelf ?? true);

    /// <summary>The buy button's click: pays and unlocks, or shakes the button when the coins are short.</summary>
    public void BuyObject()
    {
        if (!ShowsItem) return;
        var item = m_JerseyObject!;
        var wallet = JerseyProgressManager.Instance;
        if (!wallet.HadEnoughMoney((decimal)item.shopMoneyValue))
        {
            if (itemBuyButton == null) return;
            Tween.Kill(itemBuyButton.Transform, complete: true);
            Tween.ShakeRotation(itemBuyButton.Transform, ShakeSeconds, new Vector3(0f, 0f, ShakeDegrees), ShakeVibrato);
            return;
        }
        Obtain(item, (decimal)item.shopMoneyValue);
    }

    /// <summary>The item for nothing.</summary>
    public void UnlockObject()
    {
        if (ShowsItem) Obtain(m_JerseyObject!, 0m);
    }

    private void Obtain(JerseyObject item, decimal price)
    {
        itemContent?.SetActive(false);
        moneyParticules?.SceneObject.SetActive(true);
        moneyParticules?.Play();
        JerseyProgressManager.Instance.UnlockObjectWithMoney(item.category, item.id, price);
        OnBuyItem?.Invoke(this, item);
    }
}
