/// <summary>One pattern the haptics package played: a preset, or an emphasis pulse with its amplitude and frequency.</summary>
public readonly record struct HapticPlay(HapticPreset Preset, bool IsEmphasis, float Amplitude, float Frequency)
{
    public static HapticPlay Of(HapticPreset preset) => new(preset, false, 0f, 0f);

    public static HapticPlay Emphasis(float amplitude, float frequency) => new(HapticPreset.None, true, amplitude, frequency);
}
