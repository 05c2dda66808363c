namespace Kitroom.Engine.Animation;

/// <summary>What one curve of an <see cref="AnimationClip"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position, one axis each.</summary>
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angle in degrees, one axis each.</summary>
    RotationX,
    RotationY,
    RotationZ,

    /// <summary>Local scale, one axis each.</summary>
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Weight (0..100) of the blend shape <see cref="ClipCurve.Index"/> of the object's skinned mesh.</summary>
    BlendShapeWeight,

    /// <summary>Alpha of a sprite's or 3D text's tint, or else of the colour of the object's renderer's own material.</summary>
    Alpha,
}
