using System.Numerics;

/// <summary>One pose of the camera rig: where the hand pivot stands and how the rotator pivot turns.</summary>
[Serializable]
public class CameraData
{
    /// <summary>Local position of the hand pivot.</summary>
    public Vector3 Position;

    /// <summary>Local Euler angles of the rotator pivot, in degrees.</summary>
    public Vector3 Rotation;

    public float TweenDuration = 1f;
}
