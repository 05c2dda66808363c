using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Particles;

/// <summary>One live particle, in world space, as the renderer draws it: a camera-facing square of <see cref="Size"/>.</summary>
public struct Particle
{
    public Vector3 Position { get; set; }
    public Vector3 Velocity { get; set; }
    public float Size { get; set; }

    /// <summary>The colour now: the start colour times the colour over lifetime.</summary>
    public Color Color { get; set; }

    public Color StartColor { get; set; }
    public float Age { get; set; }
    public float Lifetime { get; set; }
}
