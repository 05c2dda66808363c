using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>Shows a <see cref="Rendering.Sprite"/> at its world size, its pivot on the object's origin, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom.</summary>
    public bool FlipY { get; set; }

    public override bool TryGetQuad(out RenderQuad quad)
    {
        var sprite = Sprite;
        if (sprite == null)
        {
            quad = default;
            return false;
        }
        var min = sprite.UvMin;
        var max = sprite.UvMax;
        if (FlipX) (min.X, max.X) = (max.X, min.X);
        if (FlipY) (min.Y, max.Y) = (max.Y, min.Y);
        quad = new RenderQuad(PivotRect(sprite.WorldSize, sprite.Pivot), sprite.Texture, min, max, Color);
        return true;
    }
}
