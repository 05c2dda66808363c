using System.Globalization;
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;
using static Management.JerseyProgressManager;

/// <summary>One cell of the shop: an item's picture, name and price, the badge of how it is had, and its frame.</summary>
public class ShopItem : Component
{
    // Pictures sit inside the cell's frame; fabrics and paints fill it almost to the edge.
    private const float PictureInset = 11.25f;
    private const float SwatchInset = 2f;

    public event Action<ShopItem>? OnItemSelected;

    public JerseyObject? JerseyObject;

    /// <summary>One badge per <see cref="eShopItemState"/> value, in its order.</summary>
    public SceneObject[] Badges = [];

    public eShopItemState ShopItemState;
    public Label? m_Text;
    public Label? m_MoneyValue;
    public Button? m_Button;
    public Transform? m_BadgeHolder;
    public Image? m_Content;
    public Image? m_Frame;
    public Sprite? m_Selected;
    public Sprite? m_UnSelected;
    public RectTransform? m_ContentRect;

    protected override void OnEnable()
    {
        ShowBadge();
        if (m_Button != null) m_Button.OnClick += OnShopItemClicked;
    }

    protected override void OnDisable()
    {
        if (m_Button != null) m_Button.OnClick -= OnShopItemClicked;
    }

    public void OnShopItemClicked() => OnItemSelected?.Invoke(this);

    /// <summary>Removes every handler of <see cref="OnItemSelected"/>: the shop subscribes afresh each time it lists.</summary>
    public void ClearItemSelected() => OnItemSelected = null;

    public void SetState(eShopItemState i_State)
    {
        ShopItemState = i_State;
        ShowBadge();
    }

    public void SetShopItem(JerseyObject i_Object)
    {
        Log.Info("JerseyObject " + i_Object.id + "|" + i_Object.category);
        JerseyObject = i_Object;
        if (m_Content != null)
        {
            m_Content.Sprite = i_Object.shopImage;
            m_Content.Color = i_Object.scrollerImageColor;
            m_Content.PreserveAspect = true;
        }
        SetName(i_Object.shopName);
        if (m_MoneyValue != null) m_MoneyValue.Text = "$" + i_Object.shopMoneyValue.ToString(CultureInfo.InvariantCulture);
        if (m_ContentRect != null)
        {
            bool swatch = i_Object.category == JerseyProgressCatergories.texture || IsColorCategory(i_Object.category);
            float inset = swatch ? SwatchInset : PictureInset;
            m_ContentRect.OffsetMax = new Vector2(-inset, -inset);
            m_ContentRect.OffsetMin = new Vector2(inset, inset);
        }
        RefreshState();
    }

    /// <summary>
    /// How the item is had now: an item sold both ways shows its price while the balance covers it and the video
    /// otherwise, so the shop calls this again whenever the balance changes: a tap does what the badge says.
    /// </summary>
    public void RefreshState()
    {
        if (JerseyObject is not { } item) return;
        bool coins = item.shopMoneyLock;
        bool video = item.shopAdsLock;
        if (item.unlock) SetState(eShopItemState.Owned);
        else if (coins && (!video || JerseyProgressManager.Instance.HadEnoughMoney((decimal)item.shopMoneyValue))) SetState(eShopItemState.BuyMoney);
        else if (video) SetState(eShopItemState.Ads);
    }

    public void SetName(string i_Name)
    {
        if (m_Text != null) m_Text.Text = i_Name;
    }

    public void Select()
    {
        if (m_Frame != null) m_Frame.Sprite = m_Selected;
    }

    public void UnSelect()
    {
        if (m_Frame != null) m_Frame.Sprite = m_UnSelected;
    }

    private void ShowBadge()
    {
        for (int i = 0; i < Badges.Length; i++) Badges[i].SetActive(i == (int)ShopItemState);
    }
}
