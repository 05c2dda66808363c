/*
 * Checks how the input driver spreads events that arrive between two frames over the snapshots
 * that follow. Tests queue presses, releases, drags and text on a driver, then call NextFrame once
 * per frame. Describe turns a snapshot into a short line, so that a sequence of frames can be
 * compared as text. The common rule is that a press and its release land in different frames,
 * however quickly they came.
 */
using Kitroom.Engine.Input;

namespace Kitroom.Engine.Tests.Input;

public class InputDriverTests
{
    /// <summary>What arrives between two frames, and what the following frames show, one line per frame.</summary>
    public static TheoryData<string, Action<InputDriver>, string[]> QuickInput => new()
    {
        { "a quick click", d => { d.PointerDown(10, 20); d.PointerUp(); }, ["down 10,20", "up 10,20", ""] },
        { "a double click", d => { d.PointerDown(5, 5); d.PointerUp(); d.PointerDown(5, 5); d.PointerUp(); }, ["down 5,5", "up 5,5", "down 5,5", "up 5,5", ""] },
        { "a flick", d => { d.PointerDown(0, 0); d.DragTo(40, 0); d.PointerUp(60, 0); }, ["down 0,0", "up 60,0", ""] },
        { "a release with no press", d => d.PointerUp(), [""] },
        { "a second press while held", d => { d.PointerDown(1, 1); d.PointerDown(2, 2); d.PointerUp(3, 3); }, ["down 1,1", "up 3,3", ""] },
        { "a quick Escape", d => { d.HoldKey(Key.Escape); d.ReleaseKey(Key.Escape); }, ["Escape down", "Escape up", ""] },
        { "a key tapped twice", d => { d.PressKey(Key.A); d.PressKey(Key.A); }, ["A down", "A up", "A down", "A up", ""] },
        { "two keys at once", d => { d.PressKey(Key.A); d.PressKey(Key.B); }, ["A down, B down", "A up, B up", ""] },
        { "a polled key down and up", d => { d.SetKey(Key.Enter, true); d.SetKey(Key.Enter, false); d.SetKey(Key.Enter, false); }, ["Enter down", "Enter up", ""] },
        { "a click and a key", d => { d.PointerDown(7, 7); d.PressKey(Key.Space); d.PointerUp(); }, ["down 7,7; Space down", "up 7,7; Space up", ""] },
    };

    /// <summary>
    /// A press and release of the same button or key need two frames, so a double click takes four,
    /// while different keys can share one. In the flick, the drag to 40 is folded into the release
    /// at 60.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuickInput))]
    public void Every_press_and_release_reaches_the_frames_in_order(string what, Action<InputDriver> between, string[] frames)
    {
        var d = new InputDriver();
        between(d);
        // Takes as many frames as are expected; the empty last one in each row shows that nothing
        // is left over or repeated. ToArray matters because NextFrame moves the driver on, and a
        // lazy query would run it again for the message.
        var seen = frames.Select(_ => Describe(d.NextFrame())).ToArray();
        Assert.True(frames.SequenceEqual(seen), $"{what}: expected [{string.Join(" | ", frames)}], got [{string.Join(" | ", seen)}]");
    }

    [Fact]
    public void A_modifier_let_go_just_after_a_quick_key_is_still_held_when_the_key_goes_down()
    {
        var d = new InputDriver();
        d.HoldKey(Key.LeftControl);
        Assert.Equal("LeftControl down", Describe(d.NextFrame()));
        // Z down and up, then Control up, all between two frames.
        d.PressKey(Key.Z);
        // Control's release must not overtake Z's press, or a shortcut such as Ctrl+Z would be
        // seen as a plain Z.
        d.ReleaseKey(Key.LeftControl);

        var withZ = d.NextFrame();
        Assert.True(withZ.KeysDown.Contains(Key.Z) && withZ.KeysHeld.Contains(Key.LeftControl), Describe(withZ));
        Assert.Equal("Z up, LeftControl up", Describe(d.NextFrame()));
    }

    [Fact]
    public void A_held_pointer_follows_drags_between_its_press_and_release()
    {
        var d = new InputDriver();
        d.PointerDown(0, 0);
        Assert.Equal("down 0,0", Describe(d.NextFrame()));
        d.DragTo(50, 0);
        Assert.Equal("held 50,0", Describe(d.NextFrame()));
        // A release without a position keeps the last one, here 50,0 from the drag.
        d.PointerUp();
        Assert.Equal("up 50,0", Describe(d.NextFrame()));
    }

    [Fact]
    public void Held_keys_and_typed_text_last_as_long_as_they_should()
    {
        var d = new InputDriver();
        d.HoldKey(Key.LeftShift);
        d.PressKey(Key.U);
        // PressKey queues its own release, so U is held for this frame only, while Shift stays
        // down until it is let go.
        var f1 = d.NextFrame();
        Assert.True(f1.KeysHeld.Contains(Key.U) && f1.KeysHeld.Contains(Key.LeftShift));
        var f2 = d.NextFrame();
        Assert.True(!f2.KeysHeld.Contains(Key.U) && f2.KeysHeld.Contains(Key.LeftShift));
        d.SetKey(Key.LeftShift, false);
        Assert.True(d.NextFrame().KeysUp.Contains(Key.LeftShift));
        d.Type("10");
        Assert.Equal("10", d.NextFrame().TypedText);
        // Typed text belongs to a single frame; kept longer, it would be entered twice.
        Assert.Equal("", d.NextFrame().TypedText);
    }

    private static string Describe(InputSnapshot s)
    {
        // One word per frame: a press wins over a release, and either wins over held, which is
        // shown only when neither happened.
        string pointer = s.PointerDown ? "down" : s.PointerUp ? "up" : s.PointerHeld ? "held" : "";
        if (pointer.Length > 0) pointer += $" {s.PointerPosition.X},{s.PointerPosition.Y}";
        // Keys are listed in enum order, not in the order they arrived, so expected lines must
        // follow the enum.
        var keys = Enum.GetValues<Key>()
            .SelectMany(k => new[] { s.KeysDown.Contains(k) ? k + " down" : null, s.KeysUp.Contains(k) ? k + " up" : null })
            .OfType<string>();
        // Empty parts are dropped, so a frame without input gives an empty string.
        return string.Join("; ", new[] { pointer, string.Join(", ", keys) }.Where(p => p.Length > 0));
    }
}
