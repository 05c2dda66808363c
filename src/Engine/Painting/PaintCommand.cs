using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Painting;

/// <summary>One brush stamp waiting on one paintable texture, already expressed in that object's space.</summary>
internal struct PaintCommand
{
    public BrushShape Shape;
    public PaintBlendMode Blend;

    /// <summary>Object space to the brush's unit space: the unit ball for a sphere, the cube −1..1 for a decal.</summary>
    public Matrix4x4 ObjectToBrush;

    /// <summary>Object-space normals to world-space normals (inverse transpose of the object's matrix).</summary>
    public Matrix4x4 NormalToWorld;

    /// <summary>World direction a decal projects along.</summary>
    public Vector3 Forward;

    /// <summary>Object-space box holding the brush volume.</summary>
    public Vector3 BoundsMin, BoundsMax;

    public Color Color;
    public Texture2D? Texture;
    public float Hardness;
    public float Pressure;
    public int Priority;
    public int Order;
    public int Seed;
    public bool Preview;
}
