using System.Numerics;

namespace Kitroom.Engine.Input;

/// <summary>
/// What the player did during one frame: the primary pointer (pixels, origin bottom left), keys and typed
/// characters. The pointer is held on the frame of its press too, and no longer on the frame of its release.
/// A value, so that handing the frame loop a new one every frame allocates nothing.
/// </summary>
public readonly struct InputSnapshot
{
    private readonly string? m_TypedText;

    public static readonly InputSnapshot Empty = default;

    public Vector2 PointerPosition { get; init; }
    public bool PointerDown { get; init; }
    public bool PointerHeld { get; init; }
    public bool PointerUp { get; init; }
    public int TouchCount { get; init; }
    public KeySet KeysDown { get; init; }
    public KeySet KeysHeld { get; init; }
    public KeySet KeysUp { get; init; }

    /// <summary>Empty, never null, also for <see cref="Empty"/>.</summary>
    public string TypedText
    {
        get => m_TypedText ?? "";
        init => m_TypedText = value;
    }

    public float Wheel { get; init; }

    /// <summary>The secondary button (the right mouse button) is held; it has no press or release of its own.</summary>
    public bool SecondaryHeld { get; init; }
}
