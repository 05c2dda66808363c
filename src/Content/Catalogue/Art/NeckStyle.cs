namespace Kitroom.Content.Catalogue.Art;

public enum NeckStyle
{
    Crew,
    /// <summary>A polo collar with a short button placket.</summary>
    Collar,
    VNeck,
    /// <summary>A quarter zip from the neck.</summary>
    Zipper,
    /// <summary>A full button front, as on a baseball shirt.</summary>
    Buttons,
}
