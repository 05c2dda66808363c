/*
 * Gives game code static access to the input of the current world. The frame loop stores one
 * snapshot through the setter of Current, and the other members read from it, so their answers
 * agree until the next store. The snapshot sits in a Frame kept by the world, not in a static
 * field.
 */
using System.Numerics;

namespace Kitroom.Engine.Input;

/// <summary>This frame's input, as game code reads it.</summary>
public static class Input
{
    /// <summary>The current world's snapshot, set by the frame loop as the input phase begins.</summary>
    public static InputSnapshot Current
    {
        // Without a Frame in the world, reads give the empty snapshot: no keys, pointer at zero.
        get => World.Current.Find<Frame>()?.Snapshot ?? InputSnapshot.Empty;
        internal set => World.Current.Get<Frame>().Snapshot = value;
    }

    public static Vector2 PointerPosition => Current.PointerPosition;
    public static bool PointerDown => Current.PointerDown;
    public static bool PointerHeld => Current.PointerHeld;
    public static bool PointerUp => Current.PointerUp;
    public static int TouchCount => Current.TouchCount;
    public static string TypedText => Current.TypedText;
    public static float Wheel => Current.Wheel;
    public static bool SecondaryHeld => Current.SecondaryHeld;

    public static bool GetKey(Key key) => Current.KeysHeld.Contains(key);
    public static bool GetKeyDown(Key key) => Current.KeysDown.Contains(key);
    public static bool GetKeyUp(Key key) => Current.KeysUp.Contains(key);

    private sealed class Frame
    {
        public InputSnapshot Snapshot = InputSnapshot.Empty;
    }
}
