namespace Kitroom.Engine.Text;

/// <summary>Where content sits inside its box: a text in its label or around its 3D anchor, children in their layout group.</summary>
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
