using Kitroom.Engine.Input;

namespace Kitroom.Engine.Tests.Input;

public class InputDriverTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_become_two_frames()
    {
        var d = new InputDriver();
        d.PointerDown(10, 20);
        d.PointerUp();
        var f1 = d.NextFrame();
        var f2 = d.NextFrame();
        var f3 = d.NextFrame();
        Assert.True(f1 is { PointerDown: true, PointerHeld: true, PointerUp: false });
        Assert.True(f2 is { PointerDown: false, PointerHeld: false, PointerUp: true });
        Assert.True(f3 is { PointerDown: false, PointerHeld: false, PointerUp: false, TouchCount: 0 });
        Assert.Equal(new System.Numerics.Vector2(10, 20), f1.PointerPosition);
    }

    [Fact]
    public void A_drag_moves_the_held_pointer()
    {
        var d = new InputDriver();
        d.PointerDown(0, 0);
        d.NextFrame();
        d.DragTo(50, 0);
        var f = d.NextFrame();
        Assert.True(f.PointerHeld);
        Assert.False(f.PointerDown);
        Assert.Equal(50, f.PointerPosition.X);
    }

    [Fact]
    public void Key_press_held_and_live_states()
    {
        var d = new InputDriver();
        d.HoldKey(Key.LeftShift);
        d.PressKey(Key.U);
        var f1 = d.NextFrame();
        Assert.True(f1.KeysDown.Contains(Key.U) && f1.KeysHeld.Contains(Key.U) && f1.KeysHeld.Contains(Key.LeftShift));
        var f2 = d.NextFrame();
        Assert.True(f2.KeysUp.Contains(Key.U) && !f2.KeysHeld.Contains(Key.U) && f2.KeysHeld.Contains(Key.LeftShift));
        d.SetKey(Key.LeftShift, false);
        Assert.True(d.NextFrame().KeysUp.Contains(Key.LeftShift));
        d.Type("10");
        Assert.Equal("10", d.NextFrame().TypedText);
        Assert.Equal("", d.NextFrame().TypedText);
    }
}
