using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The shop over the home screen: every premium item still locked that the shop sells, bought with coins (a
/// claim panel then shows it) or given for a rewarded video, and a button that gives coins for a video. The
/// list is drawn again each time the shop opens and after every purchase, so what was had leaves the shop.
/// </summary>
public class ShopScreen : Component
{
    public const decimal VideoCoins = 250m;

    public ShopItem[] ShopItems = [];
    public List<JerseyObject> Collections = new();
    public JerseyProgressCatergories[] ProgressCategoriesToDisplay = [];
    public ShopItemClaimScreen? claimScreen;
    public ShopItem? SelectedObject;
    public JerseyObject? JerseyObjectSelected;
    public UIButton? m_AdsButton;
    public Button? m_CloseButton;
    public Label? m_MoneyValue;

    // The cells filled by the last listing: the ones whose selection is listened to.
    private readonly List<ShopItem> m_Listed = new();
    private JerseyProgressManager? m_Wallet;

    protected override void OnEnable()
    {
        GenerateShopItems();
        m_Wallet = JerseyProgressManager.Instance;
        m_Wallet.OnUpdateMoney += RefreshStates;
        if (m_AdsButton != null) m_AdsButton.OnMouseClick += OnAdsButtonClick;
        if (m_CloseButton != null) m_CloseButton.OnClick += CloseShop;
        claimScreen?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Leaves nothing attached, whether or not a cell was chosen: a shop closed with no choice must not keep its
    /// buttons listening, or they would answer twice once it opens again.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var cell in m_Listed) cell.OnItemSelected -= OnItemSelect;
        m_Listed.Clear();
        if (m_Wallet != null) m_Wallet.OnUpdateMoney -= RefreshStates;
        m_Wallet = null;
        SelectedObject?.UnSelect();
        if (m_AdsButton != null) m_AdsButton.OnMouseClick -= OnAdsButtonClick;
        if (m_CloseButton != null) m_CloseButton.OnClick -= CloseShop;
        if (claimScreen != null) claimScreen.OnClaimButton -= OnClaimObject;
    }

    public void GenerateShopItems()
    {
        Collections = JerseyProgressManager.Instance.GetPremiumObjects().Where(item => item.shopAdsLock || item.shopMoneyLock).ToList();
        foreach (var cell in m_Listed) cell.OnItemSelected -= OnItemSelect;
        m_Listed.Clear();
        for (int i = 0; i < ShopItems.Length; i++)
        {
            var cell = ShopItems[i];
            cell.ClearItemSelected();
            if (i >= Collections.Count)
            {
                cell.SceneObject.SetActive(false);
                continue;
            }
            cell.SceneObject.SetActive(true);
            cell.SetShopItem(Collections[i]);
            cell.OnItemSelected += OnItemSelect;
            m_Listed.Add(cell);
            Log.Info("Set Shop Item " + i + " jerseyObject " + Collections[i].id);
        }
    }

    /// <summary>The balance moved (a purchase, the coins for a video, the room's earnings): each listed cell shows how its item is had now.</summary>
    private void RefreshStates()
    {
        foreach (var cell in m_Listed) cell.RefreshState();
    }

    public void OnItemSelect(ShopItem i_SelectedObject)
    {
        SelectedObject?.UnSelect();
        SelectedObject = i_SelectedObject;
        SelectedObject.Select();
        var item = JerseyObjectSelected = i_SelectedObject.JerseyObject;
        HapticManager.Haptic(HapticPreset.Selection);
        if (item == null) return;
        var wallet = JerseyProgressManager.Instance;
        if (item.shopMoneyLock && wallet.HadEnoughMoney((decimal)item.shopMoneyValue))
        {
            wallet.UnlockObjectWithMoney(item);
            Log.Info("Selected Shop Item jerseyObject Money");
            if (claimScreen != null)
            {
                claimScreen.RefreshScreen(item);
                claimScreen.SceneObject.SetActive(true);
                claimScreen.OnClaimButton -= OnClaimObject;
                claimScreen.OnClaimButton += OnClaimObject;
            }
            GenerateShopItems();
        }
        else if (item.shopAdsLock)
        {
            Log.Info("Selected Shop Item jerseyObject Ads");
            BrannicAdsManager.Instance.ShowRV(RVBuyItem, "premiumItem");
        }
    }

    public void RVBuyItem(string status, string placement, int earnedCoins)
    {
        if (status != AdMediation.Success || JerseyObjectSelected == null) return;
        BrannicAdsManager.ResetTimer();
        JerseyProgressManager.Instance.UnlockObject(JerseyObjectSelected);
        GenerateShopItems();
    }

    public void OnClaimObject()
    {
        if (claimScreen == null) return;
        claimScreen.OnClaimButton -= OnClaimObject;
        HapticManager.Haptic(HapticPreset.Success);
        claimScreen.SceneObject.SetActive(false);
    }

    public void OnAdsButtonClick(UIButton _btn) => BrannicAdsManager.Instance.ShowRV(RVMoneyCallBack, "money");

    /// <summary>The coins go through the wallet like every other credit: stored at once and shown by the counter.</summary>
    public void RVMoneyCallBack(string status, string placement, int earnedCoins)
    {
        if (status != AdMediation.Success) return;
        JerseyProgressManager.Instance.AddMoney(VideoCoins);
        BrannicAdsManager.ResetTimer();
    }

    public void OpenShop() => SceneObject.SetActive(true);

    public void CloseShop()
    {
        SceneObject.SetActive(false);
        HapticManager.Haptic(HapticPreset.MediumImpact);
    }
}
