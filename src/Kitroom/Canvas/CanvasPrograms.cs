/*
 * Compiles the registered canvas shaders on demand and feeds them material values just before a
 * graphic is drawn. Begin finds or compiles the program for the material's shader name, refreshes
 * that material's cached values if they are stale, and sends them to the GPU; End restores the
 * default shader and belongs only after a Begin that returned true. Programs are shared by
 * materials with the same shader name, while values are cached per material. Compiling, drawing
 * and Dispose need the window's graphics context.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kitroom.Engine.Diagnostics;
using Material = Kitroom.Engine.Rendering.Material;
using Shader = Raylib_cs.Shader;
using Raylib_cs;

namespace Kitroom.Desktop.Canvas;

/// <summary>
/// The compiled programs of <see cref="CanvasShaders"/> for one window, and the uniform values of each
/// material, read again only when the material's version moved (material getters copy their arrays).
/// </summary>
internal sealed class CanvasPrograms : IDisposable
{
    /// <summary>
    /// Raylib finds its batch attributes and the matrix by these names, and the two outputs are the
    /// inputs a registered fragment source reads.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Dictionary<string, Program?> m_Programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Warned = new(StringComparer.Ordinal);
    /// <summary>
    /// Weak keys, so caching a material's values does not keep the material alive.
    /// </summary>
    private readonly ConditionalWeakTable<Material, Values> m_Values = new();

    /// <summary>Binds the material's program and sets its uniforms; false (and nothing bound) when the shader has no program.</summary>
    public bool Begin(Material material)
    {
        var program = ProgramFor(material.Shader.Name);
        if (program == null) return false;
        Raylib.BeginShaderMode(program.Shader);
        var values = m_Values.GetOrCreateValue(material);
        // The source is compared too because slots follow its uniform order: a new registration,
        // or another shader on the material, makes the old slots meaningless.
        if (values.Version != material.Version || values.Source != program.Source) values.Read(material, program.Source);
        // Sent on each Begin, since the program still holds the values of whichever material used
        // it last. A location of -1 means the linked shader has no such active uniform.
        for (int i = 0; i < program.Locations.Length; i++)
            if (program.Locations[i] >= 0) values.Set(program.Shader, program.Locations[i], i, program.Source.Uniforms[i]);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    private Program? ProgramFor(string name)
    {
        var source = CanvasShaders.Find(name);
        // A null entry counts as current only while the name is unregistered, so a later
        // registration is still compiled. A replaced source fails the comparison, and its old
        // program is unloaded below.
        if (m_Programs.TryGetValue(name, out var program) && (program == null ? source == null : program.Source == source)) return program;
        if (program != null) Raylib.UnloadShader(program.Shader);
        program = source == null ? null : Compile(source);
        m_Programs[name] = program;
        if (program == null && m_Warned.Add(name))
            Log.Warning(source == null ? "No canvas shader \"{0}\" is registered; drawing it plainly" : "Canvas shader \"{0}\" did not compile; drawing it plainly", name);
        return program;
    }

    private static Program? Compile(CanvasShaderSource source)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, source.Fragment);
        // Raylib falls back to its default shader when compilation fails; returning null keeps
        // that shared shader from being stored here and later unloaded.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        var locations = new int[source.Uniforms.Length];
        for (int i = 0; i < locations.Length; i++) locations[i] = Raylib.GetShaderLocation(shader, source.Uniforms[i].Name);
        return new Program(source, shader, locations);
    }

    public void Dispose()
    {
        foreach (var program in m_Programs.Values)
            if (program != null) Raylib.UnloadShader(program.Shader);
        m_Programs.Clear();
    }

    private sealed record Program(CanvasShaderSource Source, Shader Shader, int[] Locations);

    /// <summary>A material's uniform values as the GPU takes them, one slot per uniform of the program.</summary>
    private sealed class Values
    {
        /// <summary>
        /// Slot i matches uniform i, and only the array for its kind is filled; with a Color at 0
        /// and an Int at 1, m_Vectors[0] and m_Ints[1] hold the values.
        /// </summary>
        private float[][] m_Floats = [];
        private Vector4[][] m_Vectors = [];
        private int[] m_Ints = [];

        public int Version { get; private set; } = -1;
        public CanvasShaderSource? Source { get; private set; }

        public void Read(Material material, CanvasShaderSource source)
        {
            int n = source.Uniforms.Length;
            m_Floats = new float[n][];
            m_Vectors = new Vector4[n][];
            m_Ints = new int[n];
            for (int i = 0; i < n; i++)
            {
                var u = source.Uniforms[i];
                switch (u.Kind)
                {
                    case UniformKind.Float: m_Floats[i] = [material.GetFloat(u.Name)]; break;
                    case UniformKind.Int: m_Ints[i] = material.GetInt(u.Name); break;
                    case UniformKind.Vector: m_Vectors[i] = [material.GetVector(u.Name)]; break;
                    case UniformKind.Color: m_Vectors[i] = [material.GetColor(u.Name).ToVector4()]; break;
                    // With a length of 8, ten values are cut to 8, while three stay three, with no
                    // padding.
                    case UniformKind.FloatArray: m_Floats[i] = [.. material.GetFloatArray(u.Name).Take(u.Length)]; break;
                    case UniformKind.ColorArray: m_Vectors[i] = [.. material.GetColorArray(u.Name).Take(u.Length).Select(c => c.ToVector4())]; break;
                }
            }
            Version = material.Version;
            Source = source;
        }

        /// <summary>
        /// Sends only the elements held: three colours for an array of 8 leave elements 3 to 7 as
        /// the program last had them, so the shader needs a count to know where to stop. An empty
        /// array sends nothing.
        /// </summary>
        public void Set(Shader shader, int location, int slot, ShaderUniform uniform)
        {
            switch (uniform.Kind)
            {
                case UniformKind.Int:
                    Raylib.SetShaderValue(shader, location, m_Ints[slot], ShaderUniformDataType.Int);
                    break;
                case UniformKind.Float or UniformKind.FloatArray when m_Floats[slot].Length > 0:
                    Raylib.SetShaderValueV(shader, location, m_Floats[slot], ShaderUniformDataType.Float, m_Floats[slot].Length);
                    break;
                case UniformKind.Vector or UniformKind.Color or UniformKind.ColorArray when m_Vectors[slot].Length > 0:
                    Raylib.SetShaderValueV(shader, location, m_Vectors[slot], ShaderUniformDataType.Vec4, m_Vectors[slot].Length);
                    break;
            }
        }
    }
}
