using System.Numerics;
using Kitroom.Engine.Animation;

/// <summary>How one camera shake goes: its delay, strength, length, axes and fall-off.</summary>
[Serializable]
public class CameraShakeData
{
    public float Delay;
    public float PositionMagnitude = 0.1f;
    public float RotationMagnitude = 5f;
    public float Durration = 0.2f;
    public bool ShakeRotation;
    public bool ShakePosition = true;
    public Vector3 PositionAxis = new(1f, 1f, 0f);
    public Vector3 RotationAxis = new(1f, 1f, 1f);

    /// <summary>The strength as a function of the share of the shake still to come: 1 at its start, 0 at its end.</summary>
    public AnimationCurve EaseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
