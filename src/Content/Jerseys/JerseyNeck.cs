namespace Kitroom.Content.Jerseys;

public enum JerseyNeck
{
    Crew,
    /// <summary>A crew opening with a short button placket under a polo collar.</summary>
    Collar,
    VNeck,
    /// <summary>A quarter zip down from the neck.</summary>
    Zipper,
    /// <summary>A shallow opening over a full button front.</summary>
    Buttons,
}
