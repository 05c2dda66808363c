using System.Numerics;

namespace Kitroom.Engine.Input;

/// <summary>
/// What the player did during one frame: the primary pointer (pixels, origin bottom left), keys and typed
/// characters. The pointer is held on the frame of its press too, and no longer on the frame of its release.
/// </summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    public Vector2 PointerPosition { get; init; }
    public bool PointerDown { get; init; }
    public bool PointerHeld { get; init; }
    public bool PointerUp { get; init; }
    public int TouchCount { get; init; }
    public KeySet KeysDown { get; init; }
    public KeySet KeysHeld { get; init; }
    public KeySet KeysUp { get; init; }
    public string TypedText { get; init; } = "";
    public float Wheel { get; init; }
}
