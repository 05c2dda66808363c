namespace Kitroom.Engine.Rendering;

/// <summary>
/// A shader by name. The engine only carries the name; the renderer picks the program that draws it and
/// draws names it does not know with its standard lit program (warning once per name).
/// </summary>
public sealed class Shader
{
    /// <summary>The renderer's default lit program: main texture × colour.</summary>
    public const string StandardName = "Standard";

    private static readonly Dictionary<string, Shader> s_ByName = new(StringComparer.Ordinal);

    private Shader(string name) => Name = name;

    public string Name { get; }

    public static Shader Standard => Find(StandardName)!;

    /// <summary>The shader of that name (always the same object for a name), or null for an empty name.</summary>
    public static Shader? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_ByName)
        {
            if (!s_ByName.TryGetValue(name, out var shader)) s_ByName[name] = shader = new Shader(name);
            return shader;
        }
    }

    public override string ToString() => $"{Name} (Shader)";
}
