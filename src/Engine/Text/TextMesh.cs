using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Text;

/// <summary>
/// Text shown in the world, drawn through <see cref="TextRenderer"/> into a texture that is re-made only when
/// the text, font, size, colour or alignment change. <see cref="FontSize"/> is the pixel size it is drawn at;
/// <see cref="CharacterSize"/> is how tall one em is in world units.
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
                m_Texture = TextRenderer.Render(Text, font, FontSize, Color, new TextOptions { Alignment = Alignment });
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
        var size = new Vector2(texture.Width, texture.Height) * (CharacterSize / FontSize);
        int a = (int)Anchor;
        var pivot = new Vector2(a % 3 * 0.5f, 1f - a / 3 * 0.5f);
        quad = new RenderQuad(PivotRect(size, pivot), texture, Vector2.Zero, Vector2.One, Color.White);
        return true;
    }
}
