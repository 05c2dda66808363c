namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// The programs that draw meshes, sprites and texts, by the material's shader name: each name draws with one
/// variant of the mesh shader (<see cref="ShaderSources"/>), chosen by its defines ("JERSEY" for the five
/// jersey maps, "UNLIT" for no light, none for the standard lit program).
/// <para>
/// To add one, register it once at start-up (before the first frame that shows it), from the desktop
/// program, as <see cref="Canvas.CanvasShaders"/> are:
/// <code>
/// MeshShaders.Register("Unlit/Texture", "UNLIT");
/// </code>
/// A renderer compiles a variant the first time a material draws with it. A shader name nobody registered draws as
/// "Standard" (one warning per name).
/// </para>
/// </summary>
public static class MeshShaders
{
    private static readonly Dictionary<string, string[]> s_Defines = new(StringComparer.Ordinal);

    public static void Register(string shaderName, params string[] defines)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        lock (s_Defines) s_Defines[shaderName] = [.. defines];
    }

    public static bool IsRegistered(string shaderName)
    {
        lock (s_Defines) return s_Defines.ContainsKey(shaderName);
    }

    internal static string[]? Find(string shaderName)
    {
        lock (s_Defines) return s_Defines.GetValueOrDefault(shaderName);
    }

    /// <summary>The same text for the same set of defines, whatever their order.</summary>
    internal static string VariantKey(string[] defines) => string.Join(' ', defines.Order(StringComparer.Ordinal));
}
