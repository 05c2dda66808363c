namespace Kitroom.Engine.UI;

/// <summary>How a canvas turns its reference resolution into a scale factor for the window it is shown in.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The larger of the two scales that fit: the canvas is never smaller than the reference resolution in
    /// either direction, so a layout made for the reference is always shown whole (taller or wider windows
    /// get extra room at the edges).
    /// </summary>
    Expand,

    /// <summary>
    /// Width and height matched in log space with <see cref="Canvas.MatchWidthOrHeight"/> (0 = width,
    /// 1 = height, 0.5 = halfway): a compromise that may cut into a layout on strongly different shapes.
    /// </summary>
    MatchWidthOrHeight,

    /// <summary>A fixed <see cref="Canvas.ScaleFactor"/>, set by hand.</summary>
    ConstantScale,
}
