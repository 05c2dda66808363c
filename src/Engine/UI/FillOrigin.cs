namespace Kitroom.Engine.UI;

/// <summary>
/// Where a fill starts. Bars take an edge (Left or Right across, Bottom or Top up); a quarter turn takes a
/// corner; half and full turns take an edge. An origin that does not suit the method falls back to the
/// method's first one (Left, Bottom, BottomLeft, Bottom, Bottom).
/// </summary>
public enum FillOrigin
{
    Bottom,
    Top,
    Left,
    Right,
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
}
