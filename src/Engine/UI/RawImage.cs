using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.UI;

/// <summary>A texture shown over the element's rectangle, through a rectangle of texture coordinates.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? m_Texture;
    private Rect m_UvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => m_Texture;
        set => SetField(ref m_Texture, value);
    }

    /// <summary>The part of the texture shown, in texture coordinates (0..1, bottom left first).</summary>
    public Rect UvRect
    {
        get => m_UvRect;
        set => SetField(ref m_UvRect, value);
    }

    public override Texture2D? MainTexture => m_Texture;

    protected override void BuildMesh(UIMesh mesh, Rect rect, Color color) =>
        mesh.AddQuad(rect.Min, rect.Max, m_UvRect.Min, m_UvRect.Max, color);
}
