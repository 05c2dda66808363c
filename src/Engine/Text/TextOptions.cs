using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Text;

/// <summary>
/// How a text is laid out and drawn beyond its font, size and colour. The default value means: one line per
/// paragraph, left aligned, no outline, the font's own spacing, fitted to the lines' box.
/// </summary>
public readonly record struct TextOptions
{
    /// <summary>Wrap lines at spaces (or inside a word longer than this) to stay within this many pixels; 0 = never.</summary>
    public float MaxWidth { get; init; }

    public TextAlignment Alignment { get; init; }

    /// <summary>Colour of the outline drawn around every glyph, under the fill.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>Visible outline thickness in pixels outside the glyph edge; 0 = no outline.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Extra pixels between neighbouring characters (negative tightens).</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Extra pixels between lines.</summary>
    public float LineSpacing { get; init; }

    /// <summary>
    /// Crop to the painted pixels instead of the lines' box (ascent to descent, origin to advance). The box
    /// keeps a label's height steady while its text changes; the ink fit centres a stamped number on its glyphs.
    /// </summary>
    public bool FitToInk { get; init; }
}
