using System.Numerics;
using System.Text;

namespace Kitroom.Engine.Input;

/// <summary>
/// Turns discrete actions (press here, drag there, release, press a key, type) into one
/// <see cref="InputSnapshot"/> per frame. The desktop program feeds it from the mouse and keyboard;
/// tests and the autoplay script it.
/// <para>
/// Presses and releases are queued in the order they were asked for and handed out one change per frame
/// (per key for the keyboard), so nothing is lost however many arrive between two frames: a press and a
/// release in the same frame become a press, then a release on the next frame, which the interface sees as
/// a tap. Each change carries the position it happened at; between changes the pointer is where it was
/// last moved.
/// </para>
/// </summary>
public sealed class InputDriver
{
    private readonly Queue<PointerChange> m_PointerChanges = new();
    private readonly List<KeyChange> m_KeyChanges = new();
    private readonly StringBuilder m_Typed = new();
    private Vector2 m_Position;
    private bool m_Held;
    private KeySet m_KeysHeld;
    private float m_Wheel;
    private bool m_SecondaryHeld;

    public void MoveTo(Vector2 position) => m_Position = position;

    public void PointerDown(float x, float y)
    {
        m_Position = new Vector2(x, y);
        m_PointerChanges.Enqueue(new PointerChange(true, m_Position));
    }

    public void DragTo(float x, float y) => m_Position = new Vector2(x, y);

    /// <summary>Releases where the pointer was last moved.</summary>
    public void PointerUp() => m_PointerChanges.Enqueue(new PointerChange(false, m_Position));

    public void PointerUp(float x, float y)
    {
        m_Position = new Vector2(x, y);
        PointerUp();
    }

    /// <summary>Down on the next frame, up on the one after.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        ReleaseKey(key);
    }

    public void HoldKey(Key key) => m_KeyChanges.Add(new KeyChange(key, true));

    public void ReleaseKey(Key key) => m_KeyChanges.Add(new KeyChange(key, false));

    /// <summary>For a keyboard read by polling: the key's state now, queued only when it differs from the last one known.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held != LatestState(key)) m_KeyChanges.Add(new KeyChange(key, held));
    }

    public void Type(string text) => m_Typed.Append(text);

    public void Scroll(float amount) => m_Wheel += amount;

    /// <summary>Whether the secondary button (the right mouse button) is held, from the next frame on.</summary>
    public void SetSecondary(bool held) => m_SecondaryHeld = held;

    /// <summary>The snapshot of the next frame; one-frame states are consumed.</summary>
    public InputSnapshot NextFrame()
    {
        var (down, up, position) = NextPointerChange();
        var (keysDown, keysUp) = NextKeyChanges();
        var snapshot = new InputSnapshot
        {
            PointerPosition = position,
            PointerDown = down,
            PointerHeld = m_Held,
            PointerUp = up,
            TouchCount = m_Held || up ? 1 : 0,
            KeysDown = keysDown,
            KeysHeld = m_KeysHeld,
            KeysUp = keysUp,
            TypedText = m_Typed.Length == 0 ? "" : m_Typed.ToString(),
            Wheel = m_Wheel,
            SecondaryHeld = m_SecondaryHeld,
        };
        m_Typed.Clear();
        m_Wheel = 0f;
        return snapshot;
    }

    /// <summary>The first queued change that changes something; a press while held or a release while up is dropped.</summary>
    private (bool Down, bool Up, Vector2 Position) NextPointerChange()
    {
        while (m_PointerChanges.TryDequeue(out var change))
        {
            if (change.Down == m_Held) continue;
            m_Held = change.Down;
            return (change.Down, !change.Down, change.At);
        }
        return (false, false, m_Position);
    }

    /// <summary>
    /// At most one change per key, in the order asked for; a key's later changes wait for the next frames. A
    /// release also waits while any change before it waits, so that a modifier let go just after a quick key
    /// (Ctrl up after Z down and up, all between two frames) is still held in the frame the key goes down.
    /// Presses may go ahead, so that keys pressed together go down together.
    /// </summary>
    private (KeySet Down, KeySet Up) NextKeyChanges()
    {
        KeySet down = default, up = default, changed = default;
        bool waiting = false;
        for (int i = 0; i < m_KeyChanges.Count;)
        {
            var (key, press) = m_KeyChanges[i];
            if (changed.Contains(key) || (waiting && !press))
            {
                waiting = true;
                i++;
                continue;
            }
            m_KeyChanges.RemoveAt(i);
            if (press == m_KeysHeld.Contains(key)) continue;
            changed.Add(key);
            if (press)
            {
                m_KeysHeld.Add(key);
                down.Add(key);
            }
            else
            {
                m_KeysHeld.Remove(key);
                up.Add(key);
            }
        }
        return (down, up);
    }

    private bool LatestState(Key key)
    {
        for (int i = m_KeyChanges.Count - 1; i >= 0; i--)
            if (m_KeyChanges[i].Key == key) return m_KeyChanges[i].Down;
        return m_KeysHeld.Contains(key);
    }

    private readonly record struct PointerChange(bool Down, Vector2 At);

    private readonly record struct KeyChange(Key Key, bool Down);
}
