/// <summary>
/// The haptics package. A desktop has no vibrator, so what would be played is recorded instead (the most
/// recent <see cref="HistoryLength"/> plays) and counted; nothing is played while the global switch is off.
/// </summary>
public static class HapticsPackage
{
    public const int HistoryLength = 256;

    private static readonly List<HapticPlay> s_Played = [];

    /// <summary>The global switch; on until the game sets it.</summary>
    public static bool HapticsEnabled { get; set; } = true;

    /// <summary>Every pattern played since launch.</summary>
    public static int PlayCount { get; private set; }

    public static IReadOnlyList<HapticPlay> Played => s_Played;

    public static void PlayPreset(HapticPreset preset)
    {
        if (preset != HapticPreset.None) Record(HapticPlay.Of(preset));
    }

    public static void PlayEmphasis(float amplitude, float frequency) => Record(HapticPlay.Emphasis(amplitude, frequency));

    /// <summary>The package as at launch: switch on, nothing played.</summary>
    internal static void Reset()
    {
        HapticsEnabled = true;
        PlayCount = 0;
        s_Played.Clear();
    }

    private static void Record(HapticPlay play)
    {
        if (!HapticsEnabled) return;
        PlayCount++;
        if (s_Played.Count == HistoryLength) s_Played.RemoveAt(0);
        s_Played.Add(play);
    }
}
