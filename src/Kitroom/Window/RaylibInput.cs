using System.Numerics;
using System.Text;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Raylib_cs;

namespace Kitroom.Desktop.Window;

/// <summary>
/// The mouse is the finger: its left button and position, and the keyboard, feed the same driver the tests
/// script. Every press and release since the last frame is handed on in order (see <see cref="WindowEvents"/>);
/// the driver spreads them over the frames that follow.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly Key[] s_FromRaylib = BuildKeyMap();

    private readonly WindowEvents? m_Events = WindowEvents.TryInstall();
    private readonly List<WindowEvent> m_Drained = new();
    private readonly StringBuilder m_Typed = new();
    private KeySet m_Pressed;

    public RaylibInput()
    {
        if (m_Events == null) Log.Warning("The window's events cannot be hooked here; input is polled once per frame, and a click quicker than a frame may be missed.");
    }

    /// <summary>Whether the key went down since the previous <see cref="Feed"/>, however briefly.</summary>
    public bool WasPressed(Key key) => m_Pressed.Contains(key);

    /// <summary>Reads what happened since the last frame; hands it to <paramref name="driver"/> unless it is null (another player drives the game).</summary>
    public void Feed(InputDriver? driver, int screenHeight)
    {
        m_Pressed = default;
        if (m_Events != null) FeedEvents(driver, screenHeight);
        else Poll(driver, screenHeight);
        if (driver == null) return;

        m_Typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 32 and < 0x10000) m_Typed.Append((char)c);
        if (m_Typed.Length > 0) driver.Type(m_Typed.ToString());

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) driver.Scroll(wheel);
        driver.SetSecondary(Raylib.IsMouseButtonDown(MouseButton.Right));
    }

    public void Dispose() => m_Events?.Dispose();

    private void FeedEvents(InputDriver? driver, int screenHeight)
    {
        foreach (var e in m_Events!.Drain(m_Drained))
        {
            if (e.IsKey)
            {
                var key = KeyOf(e.Code);
                if (key == Key.None) continue;
                if (e.Pressed) m_Pressed.Add(key);
                if (driver == null) continue;
                if (e.Pressed) driver.HoldKey(key);
                else driver.ReleaseKey(key);
            }
            else if (e.Code == (int)MouseButton.Left && driver != null)
            {
                var at = GamePosition(e.Position, screenHeight);
                if (e.Pressed) driver.PointerDown(at.X, at.Y);
                else driver.PointerUp(at.X, at.Y);
            }
        }
        driver?.MoveTo(GamePosition(Raylib.GetMousePosition(), screenHeight));
    }

    private void Poll(InputDriver? driver, int screenHeight)
    {
        for (int i = 0; i < s_FromRaylib.Length; i++)
        {
            if (s_FromRaylib[i] == Key.None) continue;
            if (Raylib.IsKeyPressed((KeyboardKey)i)) m_Pressed.Add(s_FromRaylib[i]);
            driver?.SetKey(s_FromRaylib[i], Raylib.IsKeyDown((KeyboardKey)i));
        }
        if (driver == null) return;
        var at = GamePosition(Raylib.GetMousePosition(), screenHeight);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) driver.PointerDown(at.X, at.Y);
        else driver.MoveTo(at);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) driver.PointerUp(at.X, at.Y);
    }

    // Raylib counts pixels from the top; the game counts them from the bottom.
    private static Vector2 GamePosition(Vector2 raylib, int screenHeight) => new(raylib.X, screenHeight - raylib.Y);

    private static Key KeyOf(int raylibKey) => raylibKey >= 0 && raylibKey < s_FromRaylib.Length ? s_FromRaylib[raylibKey] : Key.None;

    /// <summary>The game's key for each raylib key code, <see cref="Key.None"/> for keys the game does not read.</summary>
    private static Key[] BuildKeyMap()
    {
        var map = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        for (int i = 0; i < 26; i++) map[(int)KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++) map[(int)KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (int i = 0; i < 12; i++) map[(int)KeyboardKey.F1 + i] = Key.F1 + i;
        (KeyboardKey, Key)[] others =
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        ];
        foreach (var (raylib, key) in others) map[(int)raylib] = key;
        return map;
    }
}
