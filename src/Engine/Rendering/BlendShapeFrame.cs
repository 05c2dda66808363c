using System.Numerics;

namespace Kitroom.Engine.Rendering;

/// <summary>One frame of a blend shape: the offsets of every vertex at <see cref="Weight"/>.</summary>
internal sealed record BlendShapeFrame(float Weight, Vector3[] DeltaVertices, Vector3[]? DeltaNormals, Vector3[]? DeltaTangents);
