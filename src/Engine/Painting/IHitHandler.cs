using System.Numerics;

namespace Kitroom.Engine.Painting;

/// <summary>Something that paints when a hit component reports a point: the decal and sphere painters.</summary>
public interface IHitHandler
{
    /// <summary>
    /// Paints once at a world point. <paramref name="rotation"/> orients the stroke (a decal projects along its
    /// forward axis); <paramref name="preview"/> paints for this frame only; strokes landing on one texture
    /// in the same frame apply by <paramref name="priority"/> (lowest first), then in call order;
    /// <paramref name="pressure"/> scales the strength; <paramref name="seed"/> picks the rounding pattern,
    /// so the same call on the same content always gives the same pixels.
    /// </summary>
    void HandleHitPoint(bool preview, int priority, float pressure, int seed, Vector3 position, Quaternion rotation);

    /// <summary>
    /// World distance between the stamps that join two hits of one stroke, small enough that they overlap into
    /// a line; 0 asks for no joining.
    /// </summary>
    float Spacing { get; }
}
