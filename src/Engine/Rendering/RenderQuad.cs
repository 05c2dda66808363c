using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// A textured rectangle in an object's XY plane, seen from its −Z side: the corners in local units, the part
/// of the texture shown (texture coordinates of the bottom-left and top-right corners) and a tint.
/// </summary>
public readonly record struct RenderQuad(Rect LocalRect, Texture Texture, Vector2 UvMin, Vector2 UvMax, Color Color);
