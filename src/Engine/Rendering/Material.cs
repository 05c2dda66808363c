using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// A shader and the values of its properties, by property name: colours, textures (with a scale and offset
/// each), floats, ints, vectors, float and colour arrays. A property that was never set reads
/// as its type's zero (a colour of (0, 0, 0, 0), no texture, 0), except the main colour "_Color", which a new
/// material sets to white. Every change bumps <see cref="Version"/>.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Render queues from here on are drawn as transparent: after the opaque ones, back to front.</summary>
    public const int TransparentQueueStart = 2500;
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, Color> m_Colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> m_Textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> m_TextureTransforms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_Floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_Ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> m_Vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float[]> m_FloatArrays = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color[]> m_ColorArrays = new(StringComparer.Ordinal);
    private Shader m_Shader;
    private int m_RenderQueue = GeometryQueue;

    public Material(Shader? shader, string name = "")
    {
        m_Shader = shader ?? Shader.Standard;
        Name = string.IsNullOrEmpty(name) ? m_Shader.Name : name;
        m_Colors[ColorProperty] = Color.White;
        m_Textures[MainTextureProperty] = null;
    }

    /// <summary>An independent copy: later changes to either do not reach the other (textures are shared).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_Shader = source.m_Shader;
        Name = source.Name;
        m_RenderQueue = source.m_RenderQueue;
        m_Colors = new(source.m_Colors, StringComparer.Ordinal);
        m_Textures = new(source.m_Textures, StringComparer.Ordinal);
        m_TextureTransforms = new(source.m_TextureTransforms, StringComparer.Ordinal);
        m_Floats = new(source.m_Floats, StringComparer.Ordinal);
        m_Ints = new(source.m_Ints, StringComparer.Ordinal);
        m_Vectors = new(source.m_Vectors, StringComparer.Ordinal);
        foreach (var (key, value) in source.m_FloatArrays) m_FloatArrays[key] = (float[])value.Clone();
        foreach (var (key, value) in source.m_ColorArrays) m_ColorArrays[key] = (Color[])value.Clone();
    }

    public string Name { get; set; }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer that made this material as its own copy (see <see cref="Renderer.Material"/>), if any.</summary>
    internal Renderer? InstanceOwner { get; set; }

    public Shader Shader
    {
        get => m_Shader;
        set { m_Shader = value ?? Shader.Standard; Version++; }
    }

    /// <summary>Draw order class: below <see cref="TransparentQueueStart"/> opaque, from it on transparent.</summary>
    public int RenderQueue
    {
        get => m_RenderQueue;
        set { m_RenderQueue = value; Version++; }
    }

    public bool IsTransparent => m_RenderQueue >= TransparentQueueStart;

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public bool HasProperty(string name) =>
        m_Colors.ContainsKey(name) || m_Textures.ContainsKey(name) || m_Floats.ContainsKey(name) || m_Ints.ContainsKey(name) ||
        m_Vectors.ContainsKey(name) || m_FloatArrays.ContainsKey(name) || m_ColorArrays.ContainsKey(name);

    public void SetColor(string name, Color value) => Set(m_Colors, name, value);
    public Color GetColor(string name) => m_Colors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => Set(m_Textures, name, value);
    public Texture? GetTexture(string name) => m_Textures.GetValueOrDefault(name);

    public void SetTextureScale(string name, Vector2 scale)
    {
        var offset = GetTextureOffset(name);
        Set(m_TextureTransforms, name, new Vector4(scale, offset.X, offset.Y));
    }

    /// <summary>(1, 1) unless set.</summary>
    public Vector2 GetTextureScale(string name) =>
        m_TextureTransforms.TryGetValue(name, out var st) ? new Vector2(st.X, st.Y) : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var scale = GetTextureScale(name);
        Set(m_TextureTransforms, name, new Vector4(scale, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name) =>
        m_TextureTransforms.TryGetValue(name, out var st) ? new Vector2(st.Z, st.W) : Vector2.Zero;

    public void SetFloat(string name, float value) => Set(m_Floats, name, value);
    public float GetFloat(string name) => m_Floats.GetValueOrDefault(name);

    /// <summary>The float if it was set, else <paramref name="fallback"/>: for readers with a default of their own.</summary>
    public float GetFloat(string name, float fallback) => m_Floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetInt(string name, int value) => Set(m_Ints, name, value);
    public int GetInt(string name) => m_Ints.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => Set(m_Vectors, name, value);
    public Vector4 GetVector(string name) => m_Vectors.GetValueOrDefault(name);

    /// <summary>Keeps a copy of the values.</summary>
    public void SetFloatArray(string name, IReadOnlyList<float> values) => Set(m_FloatArrays, name, values.ToArray());

    /// <summary>A copy of the values, or an empty array.</summary>
    public float[] GetFloatArray(string name) => m_FloatArrays.TryGetValue(name, out var v) ? (float[])v.Clone() : [];

    /// <summary>Keeps a copy of the values.</summary>
    public void SetColorArray(string name, IReadOnlyList<Color> values) => Set(m_ColorArrays, name, values.ToArray());

    /// <summary>A copy of the values, or an empty array.</summary>
    public Color[] GetColorArray(string name) => m_ColorArrays.TryGetValue(name, out var v) ? (Color[])v.Clone() : [];

    private void Set<T>(Dictionary<string, T> table, string name, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        table[name] = value;
        Version++;
    }

    public override string ToString() => $"{Name} (Material, {m_Shader.Name})";
}
