namespace Kitroom.Engine.UI;

/// <summary>Where content sits inside a rectangle: a text in its label, children in their layout group.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
