namespace Kitroom.Desktop.Canvas;

/// <summary>
/// The programs that draw interface graphics with a custom material, by the material's shader name.
/// <para>
/// To add one, register it once at start-up (before the first frame that shows it), from the desktop
/// program:
/// <code>
/// CanvasShaders.Register("Ostra/Sprites/LinearGradient", fragmentSource,
///     new ShaderUniform("_Colors", UniformKind.ColorArray, 8),
///     new ShaderUniform("_ColorAnchors", UniformKind.FloatArray, 8),
///     new ShaderUniform("_ColorCount", UniformKind.Int));
/// </code>
/// The fragment source is a whole GLSL 330 shader. It receives <c>in vec2 fragTexCoord</c> (the graphic's
/// texture coordinates, 0..1 across a full sprite), <c>in vec4 fragColor</c> (the graphic's colour × tint ×
/// canvas-group alpha) and <c>uniform sampler2D texture0</c> (the sprite's texture, white when there is
/// none), and writes <c>out vec4 finalColor</c> (straight alpha; the canvas blends it over what is below).
/// Each listed uniform is set before the graphic is drawn from the material property of the same name;
/// arrays are declared with the listed length. A shader name nobody registered draws the plain way (one
/// warning per name); a source that does not compile does the same.
/// </para>
/// </summary>
public static class CanvasShaders
{
    private static readonly Dictionary<string, CanvasShaderSource> s_Sources = new(StringComparer.Ordinal);

    public static void Register(string shaderName, string fragmentSource, params ShaderUniform[] uniforms)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        ArgumentException.ThrowIfNullOrEmpty(fragmentSource);
        lock (s_Sources) s_Sources[shaderName] = new CanvasShaderSource(shaderName, fragmentSource, [.. uniforms]);
    }

    public static bool IsRegistered(string shaderName)
    {
        lock (s_Sources) return s_Sources.ContainsKey(shaderName);
    }

    internal static CanvasShaderSource? Find(string shaderName)
    {
        lock (s_Sources) return s_Sources.GetValueOrDefault(shaderName);
    }
}
