using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>One pointer event as the user interface delivers it. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The element that received the press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The topmost element under the pointer now, if any.</summary>
    public SceneObject? HoverTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Where the pressed element lay when it was pressed, before any press effect moved or shrank it.</summary>
    internal Matrix4x4 PressWorldToLocal { get; set; }

    internal Rect PressRect { get; set; }
}
