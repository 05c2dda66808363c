/// <summary>
/// Tags unlock counters by category; the last one's name is saved, so renaming that member stalls
/// the turn order.
/// </summary>
public enum ProgressCategories
{
    undefined = 0,
    shape = 1,
    texture = 2,
    color = 3,
    logo = 4,
    sticker_catA = 5,
    sticker_catB = 6,
    sticker_catC = 7,
    sticker_catD = 8,
    sticker_catE = 9,
}
