using System.Numerics;

namespace Kitroom.Engine.Physics;

/// <summary>
/// A ray's hit on a <see cref="TriangleBvh"/>: distance along the ray's direction, the triangle, the
/// barycentric weights of its second and third corners, its (unnormalised) face normal and its corners.
/// </summary>
internal readonly record struct BvhHit(float Distance, int Triangle, float U, float V, Vector3 FaceNormal, int A, int B, int C);
