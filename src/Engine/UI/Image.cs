using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.UI;

/// <summary>
/// A sprite (or plain colour without one) over the element's rectangle: stretched, sliced in nine by the
/// sprite's borders, or filled part way along a bar or a turn.
/// </summary>
public sealed class Image : Graphic, Tweening.IFillTarget
{
    private Sprite? m_Sprite;
    private ImageType m_Type;
    private FillMethod m_FillMethod = FillMethod.Radial360;
    private FillOrigin m_FillOrigin = FillOrigin.Bottom;
    private bool m_FillClockwise = true;
    private float m_FillAmount = 1f;
    private bool m_FillCenter = true;
    private bool m_PreserveAspect;

    public Sprite? Sprite
    {
        get => m_Sprite;
        set => SetField(ref m_Sprite, value);
    }

    public ImageType Type
    {
        get => m_Type;
        set => SetField(ref m_Type, value);
    }

    public FillMethod FillMethod
    {
        get => m_FillMethod;
        set => SetField(ref m_FillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => m_FillOrigin;
        set => SetField(ref m_FillOrigin, value);
    }

    public bool FillClockwise
    {
        get => m_FillClockwise;
        set => SetField(ref m_FillClockwise, value);
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => m_FillAmount;
        set => SetField(ref m_FillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>For sliced images: whether the middle piece is drawn.</summary>
    public bool FillCenter
    {
        get => m_FillCenter;
        set => SetField(ref m_FillCenter, value);
    }

    /// <summary>Simple and filled images keep the sprite's shape, as large as fits, placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => m_PreserveAspect;
        set => SetField(ref m_PreserveAspect, value);
    }

    public override Texture2D? MainTexture => m_Sprite?.Texture;

    protected override void BuildMesh(UIMesh mesh, Rect rect, Color color)
    {
        var uvMin = m_Sprite?.UvMin ?? Vector2.Zero;
        var uvMax = m_Sprite?.UvMax ?? Vector2.One;
        if (m_PreserveAspect && m_Sprite != null && m_Type != ImageType.Sliced)
            rect = ImageGeometry.FitAspect(rect, (float)m_Sprite.Rect.Width / m_Sprite.Rect.Height);
        switch (m_Type)
        {
            case ImageType.Sliced when m_Sprite != null:
                var texture = new Vector4(m_Sprite.Texture.Width, m_Sprite.Texture.Height, m_Sprite.Texture.Width, m_Sprite.Texture.Height);
                ImageGeometry.Sliced(mesh, rect, uvMin, uvMax, m_Sprite.Border * UnitsPerSpritePixel(m_Sprite), m_Sprite.Border / texture, m_FillCenter, color);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, rect, uvMin, uvMax, m_FillMethod, m_FillOrigin, m_FillClockwise, m_FillAmount, color);
                break;
            default:
                mesh.AddQuad(rect.Min, rect.Max, uvMin, uvMax, color);
                break;
        }
    }

    private static float UnitsPerSpritePixel(Sprite sprite) => Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
}
