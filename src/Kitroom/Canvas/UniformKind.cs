namespace Kitroom.Desktop.Canvas;

/// <summary>The kind of a material property a canvas shader reads, and the GLSL type it arrives as.</summary>
public enum UniformKind
{
    /// <summary><c>float</c>, from <c>Material.GetFloat</c>.</summary>
    Float,

    /// <summary><c>int</c>, from <c>Material.GetInt</c>.</summary>
    Int,

    /// <summary><c>vec4</c>, from <c>Material.GetVector</c>.</summary>
    Vector,

    /// <summary><c>vec4</c> (r, g, b, a), from <c>Material.GetColor</c>.</summary>
    Color,

    /// <summary><c>float name[Length]</c>, from <c>Material.GetFloatArray</c>; values beyond the length are dropped.</summary>
    FloatArray,

    /// <summary><c>vec4 name[Length]</c>, from <c>Material.GetColorArray</c>; values beyond the length are dropped.</summary>
    ColorArray,
}
