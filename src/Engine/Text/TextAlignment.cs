namespace Kitroom.Engine.Text;

/// <summary>Where each line sits within the widest line of a text.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
