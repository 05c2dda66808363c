/// <summary>The strength, pitch and length of a vibration, as the scene sets them.</summary>
[Serializable]
public class HapticSetting
{
    public float Amplitude = 0.85f;
    public float Frequency = 0.85f;
    public float Duration = float.PositiveInfinity;
}
