using System.Numerics;
using Raylib_cs;
using Color = Kitroom.Engine.Mathematics.Color;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// Unlit textured quads (sprites, texts, particles) through raylib's batch, which draws them with its own
/// textured-colour shader under the view and projection set for the camera, when it is flushed.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Corners counter-clockwise from the bottom left; texture coordinates from the bottom left.</summary>
    public static void Add(uint texture, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
