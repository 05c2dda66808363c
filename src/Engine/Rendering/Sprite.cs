using System.Numerics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a pixel rectangle of it (bottom-left origin, like the texture), a pivot
/// in 0..1 of that rectangle (0, 0 = bottom left; 0.5, 0.5 = centre) and how many pixels make one world unit.
/// Sprites share their texture: painting the texture changes every sprite cut from it.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public Texture2D Texture { get; }
    public PixelRect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>Edges in pixels (left, bottom, right, top) that a sliced image keeps at their size while the middle stretches.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    /// <summary>Texture coordinate of the rectangle's bottom-left corner.</summary>
    public Vector2 UvMin => new((float)Rect.X / Texture.Width, (float)Rect.Y / Texture.Height);

    /// <summary>Texture coordinate of the rectangle's top-right corner.</summary>
    public Vector2 UvMax => new((float)Rect.XMax / Texture.Width, (float)Rect.YMax / Texture.Height);

    /// <summary>A sprite of a rectangle of the texture; the rectangle must lie inside it.</summary>
    public static Sprite Create(Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.IsEmpty || rect.Intersect(texture.Bounds) != rect)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Not inside the {texture.Width}×{texture.Height} texture '{texture.Name}'");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Must be positive");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, texture.Name);
    }

    /// <summary>A sprite of the whole texture, pivot at its centre.</summary>
    public static Sprite Create(Texture2D texture) => Create(texture, texture.Bounds, new Vector2(0.5f, 0.5f));
}
