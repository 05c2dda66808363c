using System.Text;

namespace Kitroom.Engine.Storage;

/// <summary>
/// A stored string as an index reader sees it: its first UTF-8 bytes at once, the whole text on request. A
/// reader that finds what it needs in the head spares the store from loading a large value.
/// </summary>
public sealed class PrefText
{
    private readonly string m_Key;
    private readonly PrefSession m_Session;
    private readonly byte[] m_Head;

    internal PrefText(PrefSession session, string key, PrefValue value)
    {
        m_Session = session;
        m_Key = key;
        if (value.HeadArray is { } head)
        {
            m_Head = head;
            return;
        }
        string text = value.String;
        IsWhole = !PrefValue.IsLarge(text);
        m_Head = IsWhole ? Encoding.UTF8.GetBytes(text) : PrefValue.DeferredFrom(text).HeadArray!;
    }

    public string Key => m_Key;

    /// <summary>The first bytes of the text, or all of it when <see cref="IsWhole"/>; it may end inside a character.</summary>
    public ReadOnlySpan<byte> Head => m_Head;

    /// <summary>Whether <see cref="Head"/> is the whole text.</summary>
    public bool IsWhole { get; }

    /// <summary>The whole text, read from the backend when it is not in memory; empty when it cannot be read.</summary>
    public string ReadWhole() => m_Session.GetString(m_Key, "");
}
