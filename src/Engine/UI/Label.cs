using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;

namespace Kitroom.Engine.UI;

/// <summary>
/// A text in a font, drawn as one texture from the text renderer, placed in the element's rectangle by
/// <see cref="Alignment"/>. Text wider or taller than the rectangle runs over its edges unless
/// <see cref="BestFit"/> picks the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits.
/// <para>
/// The text is rasterised at the screen's resolution (font size times the canvas scale) and only when what
/// shapes it changed, so an unchanged label costs a comparison per frame. Colour changes do not rasterise
/// again: the texture is white and the colour tints it, unless an outline is drawn, which needs the real
/// colours (then only alpha changes are free).
/// </para>
/// </summary>
public sealed class Label : Graphic
{
    private string m_Text = "";
    private FontAsset? m_Font;
    private float m_FontSize = 40f;
    private TextAnchor m_Alignment = TextAnchor.UpperLeft;
    private bool m_Wrap;
    private bool m_BestFit;
    private float m_MinSize = 10f;
    private float m_MaxSize = 80f;
    private Color m_OutlineColor = Color.Black;
    private float m_OutlineWidth;
    private Texture2D? m_Texture;
    private RenderKey m_RenderedKey;
    private float m_PixelScale = 1f;
    private float m_RasterScale;

    public string Text
    {
        get => m_Text;
        set => SetField(ref m_Text, value ?? "");
    }

    /// <summary>The font; the default interface font when empty.</summary>
    public FontAsset? Font
    {
        get => m_Font;
        set => SetField(ref m_Font, value);
    }

    /// <summary>In canvas units.</summary>
    public float FontSize
    {
        get => m_FontSize;
        set => SetField(ref m_FontSize, MathF.Max(1f, value));
    }

    public TextAnchor Alignment
    {
        get => m_Alignment;
        set => SetField(ref m_Alignment, value);
    }

    /// <summary>Break lines to stay within the rectangle's width.</summary>
    public bool Wrap
    {
        get => m_Wrap;
        set => SetField(ref m_Wrap, value);
    }

    public bool BestFit
    {
        get => m_BestFit;
        set => SetField(ref m_BestFit, value);
    }

    public float MinSize
    {
        get => m_MinSize;
        set => SetField(ref m_MinSize, MathF.Max(1f, value));
    }

    public float MaxSize
    {
        get => m_MaxSize;
        set => SetField(ref m_MaxSize, MathF.Max(1f, value));
    }

    public Color OutlineColor
    {
        get => m_OutlineColor;
        set => SetField(ref m_OutlineColor, value);
    }

    /// <summary>In canvas units outside the glyph edges; 0 for none.</summary>
    public float OutlineWidth
    {
        get => m_OutlineWidth;
        set => SetField(ref m_OutlineWidth, MathF.Max(0f, value));
    }

    /// <summary>
    /// Pixels per unit of the label's own rectangle to rasterise at; 0, the default, follows the label's scale on
    /// screen. A label whose scale keeps changing (a card on a turning wheel) sets one, so it is drawn scaled
    /// rather than rasterised again every frame.
    /// </summary>
    public float RasterScale
    {
        get => m_RasterScale;
        set => SetField(ref m_RasterScale, MathF.Max(0f, value));
    }

    /// <summary>The rasterised text, or null for an empty one.</summary>
    public Texture2D? RenderedTexture
    {
        get
        {
            Refresh();
            return m_Texture;
        }
    }

    /// <summary>The size the text is drawn at (canvas units): <see cref="FontSize"/>, or the best fit's choice.</summary>
    public float RenderedFontSize { get; private set; }

    public override Texture2D? MainTexture => m_Texture;

    private FontAsset FontOrDefault => m_Font ?? FontLibrary.Default.DefaultUiFont;

    protected override void Refresh()
    {
        if (RectTransform is not { } rt) return;
        float scale = m_RasterScale > 0f ? m_RasterScale : MathF.Abs(rt.LossyScale.X);
        if (scale < 1e-4f) scale = 1f;
        var rect = rt.Rect;
        bool outlined = m_OutlineWidth > 0f;
        var key = new RenderKey(m_Text, m_Font, m_FontSize, m_Alignment, m_Wrap, m_BestFit, m_MinSize, m_MaxSize,
            outlined ? m_OutlineColor : default, m_OutlineWidth, outlined ? Color with { A = 1f } : default,
            scale, m_Wrap || m_BestFit ? rect.Size : default);
        if (key == m_RenderedKey && (m_Texture != null || m_Text.Length == 0)) return;
        m_RenderedKey = key;
        m_PixelScale = scale;
        Rasterise(rect, scale, outlined);
        SetDirty();
    }

    private void Rasterise(Rect rect, float scale, bool outlined)
    {
        if (m_Text.Length == 0)
        {
            m_Texture = null;
            RenderedFontSize = m_FontSize;
            return;
        }
        var font = FontOrDefault;
        float size = m_BestFit ? FittingSize(font, rect, scale) : m_FontSize;
        RenderedFontSize = size;
        var fill = outlined ? Color with { A = 1f } : Color.White;
        m_Texture = TextRenderer.Render(m_Text, font, size * scale, fill, Options(rect, scale));
    }

    private TextOptions Options(Rect rect, float scale) => new()
    {
        MaxWidth = m_Wrap ? MathF.Max(1f, rect.Width * scale) : 0f,
        Alignment = ((int)m_Alignment % 3) switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right },
        OutlineColor = m_OutlineColor,
        OutlineWidth = m_OutlineWidth * scale,
    };

    /// <summary>The largest whole size from min to max whose text fits the rectangle; the minimum when none does.</summary>
    private float FittingSize(FontAsset font, Rect rect, float scale)
    {
        var options = Options(rect, scale);
        var room = rect.Size * scale;
        int lo = (int)MathF.Ceiling(MathF.Min(m_MinSize, m_MaxSize)), hi = (int)MathF.Floor(MathF.Max(m_MinSize, m_MaxSize));
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var measured = TextRenderer.Measure(m_Text, font, mid * scale, options);
            if (measured.Width <= room.X + 0.5f && measured.Height <= room.Y + 0.5f)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    protected override void BuildMesh(UIMesh mesh, Rect rect, Color color)
    {
        if (m_Texture == null || RectTransform is not { } rt) return;
        var size = new Vector2(m_Texture.Width, m_Texture.Height) / m_PixelScale;
        var align = AnchorFractions.Of(m_Alignment);
        var min = rect.Min + (rect.Size - size) * align;
        // Texels on whole screen pixels keep small text sharp.
        var world = rt.TransformPoint(new Vector3(min, 0f));
        var snapped = rt.InverseTransformPoint(new Vector3(MathF.Round(world.X), MathF.Round(world.Y), world.Z));
        min = new Vector2(snapped.X, snapped.Y);
        var tint = m_OutlineWidth > 0f ? new Color(1f, 1f, 1f, color.A) : color;
        mesh.AddQuad(min, min + size, Vector2.Zero, Vector2.One, tint);
    }

    private readonly record struct RenderKey(
        string Text, FontAsset? Font, float Size, TextAnchor Alignment, bool Wrap, bool BestFit, float MinSize, float MaxSize,
        Color OutlineColor, float OutlineWidth, Color OutlinedFill, float Scale, Vector2 Room);
}
