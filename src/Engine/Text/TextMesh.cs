using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Text;

/// <summary>
/// Text shown in the world, drawn through <see cref="TextRenderer"/> into a texture that is re-made only when
/// the text, font, size, colour or alignment change. <see cref="FontSize"/> is the pixel size it is drawn at;
/// <see cref="CharacterSize"/> is how tall one em is in world units.
/// <para>
/// <see cref="DrawInto"/> draws the same text into a texture of the caller's, as an orthographic camera framing
/// the text would see it, on the CPU: the lettering stamped on a jersey is exactly the text shown while typing.
/// </para>
/// </summary>
public sealed class TextMesh : QuadRenderer
{
    private Texture2D? m_Texture;
    private (string Text, FontAsset Font, float Size, Color Color, TextAlignment Alignment) m_Rendered;

    public string Text { get; set; } = "";
    public FontAsset? Font { get; set; }
    public float FontSize { get; set; } = 64f;
    public float CharacterSize { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>How the lines of a text of several lines line up.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The picture of the current text, or null without a font or text.</summary>
    public Texture2D? Texture
    {
        get
        {
            var font = Font;
            if (font == null || string.IsNullOrEmpty(Text) || !(FontSize > 0f)) return null;
            var wanted = (Text, font, FontSize, Color, Alignment);
            if (m_Texture == null || m_Rendered != wanted)
            {
                m_Texture = TextRenderer.Render(Text, font, FontSize, Color, Options);
                m_Rendered = wanted;
            }
            return m_Texture;
        }
    }

    public override bool TryGetQuad(out RenderQuad quad)
    {
        var texture = Texture;
        if (texture == null)
        {
            quad = default;
            return false;
        }
        quad = new RenderQuad(LocalRect(texture.Width, texture.Height), texture, Vector2.Zero, Vector2.One, Color.White);
        return true;
    }

    /// <summary>
    /// Clears <paramref name="target"/> and draws this text into it as an orthographic camera would whose view
    /// spans <paramref name="view"/> in the text's own space (the transform left out): the view's minimum corner
    /// lands on the target's bottom-left corner, its maximum on the top-right. The glyphs are drawn at the
    /// target's resolution, not stretched from <see cref="Texture"/>. Without a font or a text the target is
    /// left clear.
    /// </summary>
    public void DrawInto(Texture2D target, Rect view)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!(view.Width > 0f && view.Height > 0f)) throw new ArgumentOutOfRangeException(nameof(view), view, "A view needs a positive width and height");
        var font = Font;
        if (font == null || string.IsNullOrEmpty(Text) || !(FontSize > 0f))
        {
            target.Fill(Color.Clear);
            return;
        }
        var options = Options;
        var size = TextRenderer.Measure(Text, font, FontSize, options);
        var local = LocalRect(size.Width, size.Height);
        float sx = target.Width / view.Width, sy = target.Height / view.Height;
        var destination = new Rect((local.X - view.X) * sx, (local.Y - view.Y) * sy, local.Width * sx, local.Height * sy);
        TextRenderer.RenderInto(target, Text, font, FontSize, Color, destination, options);
    }

    private TextOptions Options => new() { Alignment = Alignment };

    /// <summary>Where a text rendered <paramref name="width"/> × <paramref name="height"/> pixels lies in the object's plane, pivoted by <see cref="Anchor"/>.</summary>
    private Rect LocalRect(int width, int height) =>
        PivotRect(new Vector2(width, height) * (CharacterSize / FontSize), AnchorFractions.Of(Anchor));
}
