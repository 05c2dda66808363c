using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// A renderer that draws one textured rectangle in its object's XY plane (a sprite, a 3D text). Such
/// rectangles are drawn with the transparent objects, unlit, from both sides.
/// </summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>What to draw now; false when there is nothing (no sprite, no text).</summary>
    public abstract bool TryGetQuad(out RenderQuad quad);

    public override Bounds Bounds
    {
        get
        {
            if (!TryGetQuad(out var quad)) return new Bounds(Transform.Position, default);
            var r = quad.LocalRect;
            var local = new Bounds(new Vector3(r.Center, 0f), new Vector3(r.Width, r.Height, 0f));
            return local.Transform(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>A rectangle of <paramref name="size"/> placed so that <paramref name="pivot"/> (0..1 of it) sits on the origin.</summary>
    protected static Rect PivotRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
}
