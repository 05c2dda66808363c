/// <summary>The game's facade over the haptics package: presets for successes and impacts, an emphasis pulse for button presses.</summary>
public class HapticManager : Singleton<HapticManager>
{
    public HapticSetting ConstantVibration = new();
    public HapticSetting Emphasis = new();

    public static void Haptic(HapticPreset i_Haptic) => HapticsPackage.PlayPreset(i_Haptic);

    public void PlayEmphasis() => HapticsPackage.PlayEmphasis(Emphasis.Amplitude, Emphasis.Frequency);

    /// <summary>Spray painting asks for a constant vibration; the game plays none, so the request is taken and dropped.</summary>
    public void StartContinuousVibration(float i_Duration = 0f) { }

    public void StopContinuousVibration() { }
}
