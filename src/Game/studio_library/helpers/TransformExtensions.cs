using System.Numerics;
using Kitroom.Engine.Scene;

/// <summary>One-axis setters of a transform's position, angles and scale, and index-path child lookup.</summary>
public static class TransformExtensions
{
    public static void setPosX(this Transform t, float value) => t.Position = t.Position with { X = value };
    public static void setPosY(this Transform t, float value) => t.Position = t.Position with { Y = value };
    public static void setPosZ(this Transform t, float value) => t.Position = t.Position with { Z = value };

    public static void setPosLocX(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { X = value };
    public static void setPosLocY(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Y = value };
    public static void setPosLocZ(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Z = value };

    /// <summary>Sets one world Euler angle (degrees); the other two are read back from the transform.</summary>
    public static void setRotX(this Transform t, float degrees) => t.EulerAngles = t.EulerAngles with { X = degrees };
    public static void setRotY(this Transform t, float degrees) => t.EulerAngles = t.EulerAngles with { Y = degrees };
    public static void setRotZ(this Transform t, float degrees) => t.EulerAngles = t.EulerAngles with { Z = degrees };

    public static void setRotLocX(this Transform t, float degrees) => t.LocalEulerAngles = t.LocalEulerAngles with { X = degrees };
    public static void setRotLocY(this Transform t, float degrees) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = degrees };
    public static void setRotLocZ(this Transform t, float degrees) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = degrees };

    public static void setScaleX(this Transform t, float value) => t.LocalScale = t.LocalScale with { X = value };
    public static void setScaleY(this Transform t, float value) => t.LocalScale = t.LocalScale with { Y = value };
    public static void setScaleZ(this Transform t, float value) => t.LocalScale = t.LocalScale with { Z = value };

    /// <summary>World origin, no rotation, unit scale.</summary>
    public static void ResetTransformation(this Transform t)
    {
        t.Position = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>Child <c>childrenIndex[0]</c>, then its child <c>childrenIndex[1]</c>, and so on; an empty path is the transform itself.</summary>
    public static Transform GetChild(this Transform t, int[] childrenIndex)
    {
        foreach (int i in childrenIndex) t = t.GetChild(i);
        return t;
    }
}
