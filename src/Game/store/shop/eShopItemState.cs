/// <summary>What a shop cell offers: the item is owned, for sale for coins, or given for a rewarded video. Also the index of its badge.</summary>
public enum eShopItemState
{
    Owned = 0,
    BuyMoney = 1,
    Ads = 2,
}
