using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// What the decal and sphere painters share: which paintables they reach (<see cref="Layers"/>, by the layer of
/// the paintable's object; 0 reaches nothing, 1 only layer 0), which of their textures (<see cref="Group"/>),
/// and the stroke: colour, blend, radius and hardness. A stroke that reaches no paintable texel paints
/// nothing and says nothing.
/// </summary>
public abstract class Painter : Component, IHitHandler
{
    /// <summary>Stamps of a continuous stroke lie this fraction of the stroke's size apart, close enough to read as a line.</summary>
    public const float StrokeSpacing = 0.5f;

    // The stroke counter is the current world's; this reads it there.
    private static int s_Order { get => World.Current.Get<StrokeOrder>().Next; set => World.Current.Get<StrokeOrder>().Next = value; }

    /// <summary>Layer mask of the paintables reached.</summary>
    public int Layers { get; set; } = -1;

    public int Group { get; set; }

    public PaintBlendMode BlendMode { get; set; } = PaintBlendMode.AlphaBlend;

    public Color Color { get; set; } = Color.White;

    /// <summary>Size of the stroke in world units.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Exponent of the edge falloff: strength = 1 − d^hardness over the normalised distance d.</summary>
    public float Hardness { get; set; } = 1f;

    public abstract void HandleHitPoint(bool preview, int priority, float pressure, int seed, Vector3 position, Quaternion rotation);

    /// <summary><see cref="StrokeSpacing"/> of <see cref="StrokeSize"/>; none for a painter that reaches no layer.</summary>
    public float Spacing => Layers == 0 ? 0f : StrokeSpacing * StrokeSize;

    /// <summary>Half the width of one stamp, world units.</summary>
    protected virtual float StrokeSize => Radius;

    /// <summary>
    /// Queues one stroke on every texture it reaches. <paramref name="worldToBrush"/> maps world space to the
    /// brush's unit space (the unit ball, or the cube −1..1 of a decal).
    /// </summary>
    private protected void Submit(BrushShape shape, Matrix4x4 worldToBrush, Vector3 forward, Rendering.Texture2D? texture,
        bool preview, int priority, float pressure, int seed)
    {
        if (Layers == 0 || !Matrix4x4.Invert(worldToBrush, out var brushToWorld)) return;
        var paintables = Paintable.AllActive;
        for (int i = 0; i < paintables.Count; i++)
        {
            var paintable = paintables[i];
            if ((Layers & (1 << paintable.SceneObject.Layer)) == 0 || paintable.Textures.Count == 0) continue;
            var toWorld = paintable.Transform.LocalToWorldMatrix;
            if (!Matrix4x4.Invert(toWorld, out var toObject)) continue;
            var objectToBrush = toWorld * worldToBrush;
            var (min, max) = CubeBounds(brushToWorld * toObject);
            var command = new PaintCommand
            {
                Shape = shape,
                Blend = BlendMode,
                ObjectToBrush = objectToBrush,
                NormalToWorld = Matrix4x4.Transpose(toObject),
                Forward = forward,
                BoundsMin = min,
                BoundsMax = max,
                Color = Color,
                Texture = texture,
                Hardness = Hardness,
                Pressure = pressure,
                Priority = priority,
                Seed = seed,
                Preview = preview,
            };
            var targets = paintable.Textures;
            for (int t = 0; t < targets.Count; t++)
            {
                var target = targets[t];
                if (target.Group != Group) continue;
                command.Order = s_Order++;
                target.Enqueue(in command);
            }
        }
    }

    /// <summary>The box around the eight corners of the cube −1..1 carried through <paramref name="m"/>.</summary>
    private static (Vector3 Min, Vector3 Max) CubeBounds(Matrix4x4 m)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1), m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    private sealed class StrokeOrder
    {
        public int Next;
    }
}
