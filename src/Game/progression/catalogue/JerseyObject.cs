using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using static Management.JerseyProgressManager;

/// <summary>
/// One customisation item of the catalogue. Everything is editor data except <see cref="unlock"/>, the one
/// field that changes while playing (and is saved by the progress manager).
/// </summary>
[Serializable]
public class JerseyObject
{
    /// <summary>Position of the item in its category list: screens hand ids back as list indexes.</summary>
    public int id;
    public JerseyProgressCatergories category;
    public bool unlock;
    public JerseySportCategoryDict JerseySportsDict = new(true, true, true, true);
    public Sprite? scrollerImage;
    public Color scrollerImageColor = Color.White;
    public Vector3 scrollerImageScale = Vector3.One;
    public Vector3 scrollerItemScale = Vector3.One;
    public float shopMoneyValue;
    public string shopName = "ShopItem";
    public bool imageSameAsScroller = true;
    public Sprite? m_ShopImage;
    public Color shopColor = Color.Clear;
    public Vector3 shopScale = Vector3.Zero;
    public bool scrollerAdsLock;
    public bool scrollerMoneyLock;
    public bool shopAdsLock;
    public bool shopMoneyLock;

    public Sprite? shopImage
    {
        get => imageSameAsScroller ? scrollerImage : m_ShopImage;
        set => m_ShopImage = value;
    }

    public bool IsPremiumScroller() => scrollerAdsLock || scrollerMoneyLock;

    public bool IsPremiumShop() => shopAdsLock || shopMoneyLock;

    public bool IsPremiumMoneyLock() => shopMoneyLock || scrollerMoneyLock;

    public bool IsPremiumAdsLock() => shopAdsLock || scrollerAdsLock;

    /// <summary>Premium items are never granted by the free unlock plan.</summary>
    internal bool IsPremium() => IsPremiumScroller() || IsPremiumShop();
}
