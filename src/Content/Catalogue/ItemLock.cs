namespace Kitroom.Content.Catalogue;

/// <summary>How an item is obtained: owned from the start, granted free by the unlock plan, or premium.</summary>
/// <param name="Price">Coins, when the item can be bought.</param>
public readonly record struct ItemLock(bool Unlocked, bool Coins, bool Video, float Price)
{
    public static readonly ItemLock Open = new(true, false, false, 0);
    public static readonly ItemLock Free = new(false, false, false, 0);
    public static readonly ItemLock ForVideo = new(false, false, true, 0);

    public static ItemLock ForCoins(float price) => new(false, true, false, price);

    public static ItemLock ForCoinsOrVideo(float price) => new(false, true, true, price);

    /// <summary>Sets the item's owned flag, price and the four lock flags (scroller and shop alike).</summary>
    public void ApplyTo(JerseyObject item)
    {
        item.unlock = Unlocked;
        item.shopMoneyValue = Price;
        item.scrollerMoneyLock = item.shopMoneyLock = Coins;
        item.scrollerAdsLock = item.shopAdsLock = Video;
    }
}
