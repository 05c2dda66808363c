namespace Enums;

/// <summary>
/// The soccer cuts. A cut is recorded as the id of its shape item, which is also the index of its jersey
/// model; the other sports' cuts use ids above 7, valid values without a member name.
/// </summary>
public enum JerseyShapeCategory
{
    shortSleeveNoCollar = 0,
    shortSleeveCollar = 1,
    longSleeveNoCollar = 2,
    longSleeveCollar = 3,
    shortSleeveVNeck = 4,
    longSleeveVneck = 5,
    shortSleeveZipper = 6,
    longSleeveZipper = 7,
}
