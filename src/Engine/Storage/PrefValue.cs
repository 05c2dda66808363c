namespace Kitroom.Engine.Storage;

/// <summary>One stored value: its kind and, for that kind, the value.</summary>
public readonly record struct PrefValue
{
    private readonly string? m_String;

    private PrefValue(PrefType type, int intValue, float floatValue, string? stringValue)
    {
        Type = type;
        Int = intValue;
        Float = floatValue;
        m_String = stringValue;
    }

    public PrefType Type { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.Int"/>, else 0.</summary>
    public int Int { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.Float"/>, else 0.</summary>
    public float Float { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.String"/>, else empty.</summary>
    public string String => m_String ?? "";

    public static PrefValue Of(int value) => new(PrefType.Int, value, 0f, null);

    public static PrefValue Of(float value) => new(PrefType.Float, 0, value, null);

    public static PrefValue Of(string? value) => new(PrefType.String, 0, 0f, value ?? "");
}
