using System.Numerics;

namespace Kitroom.Desktop.Window;

/// <summary>One press or release of a mouse button or a key, as the window heard it.</summary>
/// <param name="IsKey">A key (its raylib code) rather than a mouse button (its number, 0 the left one).</param>
/// <param name="Code">Which key or button.</param>
/// <param name="Pressed">A press rather than a release.</param>
/// <param name="Position">Where the mouse was, in raylib's window pixels (origin top left).</param>
internal readonly record struct WindowEvent(bool IsKey, int Code, bool Pressed, Vector2 Position);
