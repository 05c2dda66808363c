using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.UI;

/// <summary>One corner of a user-interface triangle: a screen pixel (origin bottom left), a texture coordinate and a colour.</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);
