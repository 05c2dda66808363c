namespace Kitroom.Engine.Storage;

/// <summary>
/// One stored value: its kind and, for that kind, the value. A long string may be <see cref="IsDeferred"/>: it
/// stays in the backend and only its first bytes are kept, so a store with many large values opens small.
/// </summary>
public readonly record struct PrefValue
{
    /// <summary>Strings longer than this (in UTF-8 bytes) stay in the backend once stored, until a reader asks.</summary>
    public const int DeferAbove = 4096;

    /// <summary>How many leading UTF-8 bytes of a deferred string are kept in memory.</summary>
    public const int HeadLength = 256;

    private readonly string? m_String;
    private readonly byte[]? m_Head;

    private PrefValue(PrefType type, int intValue, float floatValue, string? stringValue, byte[]? head = null)
    {
        Type = type;
        Int = intValue;
        Float = floatValue;
        m_String = stringValue;
        m_Head = head;
    }

    public PrefType Type { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.Int"/>, else 0.</summary>
    public int Int { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.Float"/>, else 0.</summary>
    public float Float { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.String"/> and not deferred, else empty.</summary>
    public string String => m_String ?? "";

    /// <summary>A string kept in the backend: only <see cref="Head"/> is here.</summary>
    public bool IsDeferred => m_Head != null;

    /// <summary>The first UTF-8 bytes of a deferred string (it may end inside a character); empty otherwise.</summary>
    public ReadOnlySpan<byte> Head => m_Head;

    internal string? StringOrNull => m_String;

    /// <summary>The head itself, never written to once made, so readers may share it.</summary>
    internal byte[]? HeadArray => m_Head;

    public static PrefValue Of(int value) => new(PrefType.Int, value, 0f, null);

    public static PrefValue Of(float value) => new(PrefType.Float, 0, value, null);

    public static PrefValue Of(string? value) => new(PrefType.String, 0, 0f, value ?? "");

    /// <summary>A string left in the backend, known by its first bytes.</summary>
    public static PrefValue Deferred(ReadOnlySpan<byte> head) =>
        new(PrefType.String, 0, 0f, null, head[..Math.Min(head.Length, HeadLength)].ToArray());

    /// <summary>Whether a string is long enough to be left in the backend once stored.</summary>
    public static bool IsLarge(string text) => text.Length > DeferAbove || (text.Length * 3 > DeferAbove && System.Text.Encoding.UTF8.GetByteCount(text) > DeferAbove);

    /// <summary>The deferred form of a string already stored in full.</summary>
    public static PrefValue DeferredFrom(string text)
    {
        Span<byte> head = stackalloc byte[HeadLength];
        int chars = Math.Min(text.Length, HeadLength);
        // A character cut at the end of the head is fine: readers of a head expect it to stop anywhere.
        Span<byte> encoded = stackalloc byte[chars * 3];
        int written = System.Text.Encoding.UTF8.GetBytes(text.AsSpan(0, chars), encoded);
        encoded[..Math.Min(written, HeadLength)].CopyTo(head);
        return Deferred(head[..Math.Min(written, HeadLength)]);
    }
}
