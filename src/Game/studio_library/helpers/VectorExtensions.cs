using System.Numerics;
using Kitroom.Engine.Randomness;

/// <summary>Random vectors from the shared generator; the vector the call is made on is not read.</summary>
public static class VectorExtensions
{
    /// <summary>Each axis in −X..X, −Y..Y, −Z..Z.</summary>
    public static Vector3 RandomVector3(this Vector3 _, float X, float Y, float Z) => _.RandomVector3(-X, X, -Y, Y, -Z, Z);

    public static Vector3 RandomVector3(this Vector3 _, float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        new(Rng.Range(minX, maxX), Rng.Range(minY, maxY), Rng.Range(minZ, maxZ));
}
