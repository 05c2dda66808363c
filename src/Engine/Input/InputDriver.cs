using System.Numerics;
using System.Text;

namespace Kitroom.Engine.Input;

/// <summary>
/// Turns discrete actions (press here, drag there, release, press a key, type) into one
/// <see cref="InputSnapshot"/> per frame. The desktop program feeds it from the mouse and keyboard;
/// tests and the autoplay script it. A press and a release asked for in the same frame are spread over
/// two frames, so a quick click is never lost.
/// </summary>
public sealed class InputDriver
{
    private static readonly Key[] s_Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private Vector2 m_Position;
    private bool m_Held;
    private bool m_PressQueued;
    private bool m_ReleaseQueued;
    private KeySet m_KeysHeld;
    private KeySet m_KeysPressQueued;
    private KeySet m_KeysTapQueued;
    private KeySet m_KeysReleaseQueued;
    private KeySet m_KeysTapRelease;
    private readonly StringBuilder m_Typed = new();
    private float m_Wheel;

    public void MoveTo(Vector2 position) => m_Position = position;

    public void PointerDown(float x, float y)
    {
        m_Position = new Vector2(x, y);
        m_PressQueued = true;
    }

    public void DragTo(float x, float y) => m_Position = new Vector2(x, y);

    public void PointerUp() => m_ReleaseQueued = true;

    /// <summary>Down this frame, up the next.</summary>
    public void PressKey(Key key) => m_KeysTapQueued.Add(key);

    public void HoldKey(Key key) => m_KeysPressQueued.Add(key);

    /// <summary>For a live keyboard: the key's state now.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held && !m_KeysHeld.Contains(key)) m_KeysPressQueued.Add(key);
        else if (!held && m_KeysHeld.Contains(key)) m_KeysReleaseQueued.Add(key);
    }

    public void Type(string text) => m_Typed.Append(text);

    public void Scroll(float amount) => m_Wheel += amount;

    /// <summary>The snapshot of the next frame; one-frame states are consumed.</summary>
    public InputSnapshot NextFrame()
    {
        bool down = false, up = false;
        if (m_PressQueued && !m_Held)
        {
            down = true;
            m_Held = true;
            m_PressQueued = false;
        }
        else if (m_ReleaseQueued && m_Held)
        {
            up = true;
            m_Held = false;
            m_ReleaseQueued = false;
        }
        else if (m_PressQueued && m_Held)
        {
            m_PressQueued = false;
        }
        else if (m_ReleaseQueued && !m_Held && !m_PressQueued)
        {
            m_ReleaseQueued = false;
        }

        KeySet keysDown = default, keysUp = default;
        foreach (var k in s_Keys)
        {
            if (m_KeysHeld.Contains(k))
            {
                if (!m_KeysReleaseQueued.Contains(k) && !m_KeysTapRelease.Contains(k)) continue;
                m_KeysHeld.Remove(k);
                m_KeysReleaseQueued.Remove(k);
                m_KeysTapRelease.Remove(k);
                keysUp.Add(k);
            }
            else if (m_KeysPressQueued.Contains(k) || m_KeysTapQueued.Contains(k))
            {
                m_KeysHeld.Add(k);
                keysDown.Add(k);
                if (m_KeysTapQueued.Contains(k)) m_KeysTapRelease.Add(k);
                m_KeysPressQueued.Remove(k);
                m_KeysTapQueued.Remove(k);
                m_KeysReleaseQueued.Remove(k);
            }
        }

        var snapshot = new InputSnapshot
        {
            PointerPosition = m_Position,
            PointerDown = down,
            PointerHeld = m_Held,
            PointerUp = up,
            TouchCount = m_Held || up ? 1 : 0,
            KeysDown = keysDown,
            KeysHeld = m_KeysHeld,
            KeysUp = keysUp,
            TypedText = m_Typed.Length == 0 ? "" : m_Typed.ToString(),
            Wheel = m_Wheel,
        };
        m_Typed.Clear();
        m_Wheel = 0f;
        return snapshot;
    }
}
