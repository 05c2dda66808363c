/// <summary>
/// Card type of a star player; JerseyStarPlayer starts as Rare unless set.
/// </summary>
public enum eCardType
{
    Rare = 0,
    Epic = 1,
    Legendary = 2,
}
