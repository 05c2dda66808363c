using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.UI;

/// <summary>
/// One graphic to draw, in canvas order: the clip rectangle its masks leave (screen pixels, the
/// intersection of every mask above it) and the alpha its canvas groups multiply it by.
/// </summary>
public readonly record struct UIDrawCommand(Graphic Graphic, bool HasClip, Rect Clip, float Alpha);
