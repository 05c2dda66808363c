using Kitroom.Engine;

/// <summary>
/// The haptics package. A desktop has no vibrator, so what would be played is recorded instead (the most
/// recent <see cref="HistoryLength"/> plays) and counted; nothing is played while the global switch is off.
/// Each world has its own record.
/// </summary>
public static class HapticsPackage
{
    public const int HistoryLength = 256;

    /// <summary>The global switch; on until the game sets it.</summary>
    public static bool HapticsEnabled
    {
        get => Current.Enabled;
        set => Current.Enabled = value;
    }

    /// <summary>Every pattern played since launch.</summary>
    public static int PlayCount => Current.Count;

    public static IReadOnlyList<HapticPlay> Played => Current.Played;

    private static Record Current => World.Current.Get<Record>();

    public static void PlayPreset(HapticPreset preset)
    {
        if (preset != HapticPreset.None) Play(HapticPlay.Of(preset));
    }

    public static void PlayEmphasis(float amplitude, float frequency) => Play(HapticPlay.Emphasis(amplitude, frequency));

    private static void Play(HapticPlay play)
    {
        var record = Current;
        if (!record.Enabled) return;
        record.Count++;
        if (record.Played.Count == HistoryLength) record.Played.RemoveAt(0);
        record.Played.Add(play);
    }

    private sealed class Record
    {
        public readonly List<HapticPlay> Played = [];
        public bool Enabled = true;
        public int Count;
    }
}
