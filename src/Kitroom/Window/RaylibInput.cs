using System.Numerics;
using System.Text;
using Kitroom.Engine.Input;
using Raylib_cs;

namespace Kitroom.Desktop.Window;

/// <summary>The mouse is the finger: its left button and position feed the same driver the tests script.</summary>
internal static class RaylibInput
{
    private static readonly (Key key, KeyboardKey rl)[] s_Keys = BuildKeyMap();
    private static readonly StringBuilder s_Typed = new();

    public static void Feed(InputDriver driver, int screenHeight)
    {
        var m = Raylib.GetMousePosition();
        // Raylib counts pixels from the top; the game counts them from the bottom.
        var position = new Vector2(m.X, screenHeight - m.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) driver.PointerDown(position.X, position.Y);
        else driver.MoveTo(position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) driver.PointerUp();

        foreach (var (key, rl) in s_Keys) driver.SetKey(key, Raylib.IsKeyDown(rl));

        s_Typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 32 and < 0x10000) s_Typed.Append((char)c);
        if (s_Typed.Length > 0) driver.Type(s_Typed.ToString());

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) driver.Scroll(wheel);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        ]);
        return list.ToArray();
    }
}
