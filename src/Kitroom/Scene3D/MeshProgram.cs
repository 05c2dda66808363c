/*
 * Compiles one shader variant and feeds it the values a draw needs. The constructor builds the
 * program from a set of defines, looks up the uniform locations and ties each sampler to a fixed
 * texture slot. Uniform values stay with the program, so BeginCamera has to run on each program in
 * use when the camera or lights change, and SetDraw then runs before each draw call. SetDraw
 * leaves the program and its textures bound for the geometry that follows.
 */
using System.Numerics;
using Raylib_cs;
using Material = Kitroom.Engine.Rendering.Material;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// One compiled variant of the mesh shader with its uniform locations: sets the camera and lights once per
/// camera, then the object and material of each draw. Matrices go to the GPU transposed, because our
/// matrices act on row vectors and GLSL's on column vectors.
/// </summary>
internal sealed unsafe class MeshProgram : IDisposable
{
    /// <summary>
    /// Texture units. The constructor writes these numbers into the samplers and SetDraw binds to
    /// the same ones, so both sides must agree.
    /// </summary>
    private const int MainSlot = 0, OcclusionSlot = 1, BumpSlot = 2, MetallicSlot = 3, ParallaxSlot = 4;

    private readonly Shader m_Shader;
    /// <summary>
    /// True only for a variant compiled with the JERSEY define; the others bind just the main
    /// texture.
    /// </summary>
    private readonly bool m_Maps;
    /// <summary>
    /// Locations can be -1 where a variant does not use a uniform. OpenGL ignores writes to -1,
    /// which lets one set of calls serve all variants.
    /// </summary>
    private readonly int m_Model, m_NormalMatrix, m_ViewProjection;
    private readonly int m_MainTexST, m_Color, m_Glossiness, m_Metallic;
    private readonly int m_CameraPosition, m_KeyDirection, m_KeyColor, m_FillDirection, m_FillColor, m_SkyColor, m_GroundColor;
    private readonly int m_PointCount, m_PointPosition, m_PointColor, m_PointDirection;
    private readonly int m_HasMetallicGlossMap, m_GlossMapScale, m_OcclusionStrength, m_BumpScale, m_Parallax;

    /// <summary>
    /// Needs a live graphics context. The name appears only in the error message; the defines
    /// decide what is compiled.
    /// </summary>
    public MeshProgram(string name, params string[] defines)
    {
        // GLSL wants the version line before anything else, so the defines come after it: "UNLIT"
        // adds the line "#define UNLIT". The light limit is taken from the same constant that
        // sizes the arrays in LightRig, so the two stay in step.
        string header = "#version 330\n#define MAX_POINT_LIGHTS " + ShaderSources.MaxPointLights + "\n" +
            string.Concat(defines.Select(d => "#define " + d + "\n"));
        m_Shader = Raylib.LoadShaderFromMemory(header + ShaderSources.Vertex, header + ShaderSources.Fragment);
        // raylib does not throw on a compile error but can hand back its default shader, so that
        // id counts as a failure too.
        if (m_Shader.Id == 0 || m_Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} mesh shader did not compile (see the raylib log above)");
        m_Maps = defines.Contains("JERSEY");
        m_Model = Location("u_Model");
        m_NormalMatrix = Location("u_NormalMatrix");
        m_ViewProjection = Location("u_ViewProjection");
        m_MainTexST = Location("u_MainTexST");
        m_Color = Location("u_Color");
        m_Glossiness = Location("u_Glossiness");
        m_Metallic = Location("u_Metallic");
        m_CameraPosition = Location("u_CameraPosition");
        m_KeyDirection = Location("u_KeyDirection");
        m_KeyColor = Location("u_KeyColor");
        m_FillDirection = Location("u_FillDirection");
        m_FillColor = Location("u_FillColor");
        m_SkyColor = Location("u_SkyColor");
        m_GroundColor = Location("u_GroundColor");
        m_PointCount = Location("u_PointCount");
        m_PointPosition = Location("u_PointPosition");
        m_PointColor = Location("u_PointColor");
        m_PointDirection = Location("u_PointDirection");
        m_HasMetallicGlossMap = Location("u_HasMetallicGlossMap");
        m_GlossMapScale = Location("u_GlossMapScale");
        m_OcclusionStrength = Location("u_OcclusionStrength");
        m_BumpScale = Location("u_BumpScale");
        m_Parallax = Location("u_Parallax");

        // Uniform writes go to the current program, so it is enabled first. The sampler slots
        // never change afterwards and are set only here.
        Rlgl.EnableShader(m_Shader.Id);
        SetInt(Location("u_MainTex"), MainSlot);
        SetInt(Location("u_OcclusionMap"), OcclusionSlot);
        SetInt(Location("u_BumpMap"), BumpSlot);
        SetInt(Location("u_MetallicGlossMap"), MetallicSlot);
        SetInt(Location("u_ParallaxMap"), ParallaxSlot);
        Rlgl.DisableShader();
    }

    /// <summary>Camera and lights, for the draws of one camera.</summary>
    public void BeginCamera(Matrix4x4 viewProjection, Vector3 cameraPosition, LightRig lights)
    {
        // The program is left current on return. With several programs in use, the last one begun
        // is the current one, which is why SetDraw enables its own again.
        Rlgl.EnableShader(m_Shader.Id);
        Rlgl.SetUniformMatrix(m_ViewProjection, Matrix4x4.Transpose(viewProjection));
        SetVector(m_CameraPosition, cameraPosition);
        SetVector(m_KeyDirection, lights.KeyDirection);
        SetVector(m_KeyColor, lights.KeyColor);
        SetVector(m_FillDirection, lights.FillDirection);
        SetVector(m_FillColor, lights.FillColor);
        SetVector(m_SkyColor, lights.SkyColor);
        SetVector(m_GroundColor, lights.GroundColor);
        // Tells how many array entries belong to this frame. Gather resets the count but does not
        // clear the arrays, so entries past it can be left over from earlier frames.
        SetInt(m_PointCount, lights.PointCount);
        // The arrays go up at full length each time, and the last argument counts vectors, not
        // floats.
        fixed (Vector4* p = lights.PointPosition) Rlgl.SetUniform(m_PointPosition, p, (int)ShaderUniformDataType.Vec4, ShaderSources.MaxPointLights);
        fixed (Vector4* p = lights.PointColor) Rlgl.SetUniform(m_PointColor, p, (int)ShaderUniformDataType.Vec4, ShaderSources.MaxPointLights);
        fixed (Vector3* p = lights.PointDirection) Rlgl.SetUniform(m_PointDirection, p, (int)ShaderUniformDataType.Vec3, ShaderSources.MaxPointLights);
    }

    /// <summary>Makes this program current and sets one draw's object and material.</summary>
    public void SetDraw(Matrix4x4 model, Material material, GpuTextures textures)
    {
        // Another program may have been enabled since the previous draw, and every uniform below
        // would otherwise land in that one.
        Rlgl.EnableShader(m_Shader.Id);
        // A model matrix that cannot be inverted, such as one with a zero scale, gets the identity
        // for its normals instead.
        Rlgl.SetUniformMatrix(m_Model, Matrix4x4.Transpose(model));
        // Normals take the inverse transpose; transposed once more for GLSL, that is the inverse itself.
        Rlgl.SetUniformMatrix(m_NormalMatrix, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);

        // Packed into one vector, scale first: scale (2, 1) with offset (0.5, 0) is sent as (2, 1,
        // 0.5, 0).
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        SetVector(m_MainTexST, new Vector4(scale, offset.X, offset.Y));
        SetVector(m_Color, material.Color.ToVector4());
        SetFloat(m_Glossiness, material.GetFloat("_Glossiness", 0.3f));
        SetFloat(m_Metallic, material.GetFloat("_Metallic", 0f));
        // Every id first: an upload binds its texture to the active unit and would undo an earlier binding.
        uint main = textures.GetId(material.MainTexture, textures.White);
        // Variants without the extra maps stop here, and slots 1 to 4 keep whatever an earlier
        // draw bound.
        if (!m_Maps)
        {
            Bind(MainSlot, main);
            return;
        }

        // These two are kept as textures, not just ids, because whether they are null also decides
        // a uniform below.
        var metallic = material.GetTexture("_MetallicGlossMap");
        var height = material.GetTexture("_ParallaxMap");
        uint occlusionId = textures.GetId(material.GetTexture("_OcclusionMap"), textures.White);
        uint bumpId = textures.GetId(material.GetTexture("_BumpMap"), textures.FlatNormal);
        uint metallicId = textures.GetId(metallic, textures.Black);
        uint heightId = textures.GetId(height, textures.White);
        SetFloat(m_HasMetallicGlossMap, metallic != null ? 1f : 0f);
        SetFloat(m_GlossMapScale, material.GetFloat("_GlossMapScale", 1f));
        SetFloat(m_OcclusionStrength, material.GetFloat("_OcclusionStrength", 1f));
        SetFloat(m_BumpScale, material.GetFloat("_BumpScale", 1f));
        // Without a height map the depth is forced to 0, whatever the material's own value is.
        SetFloat(m_Parallax, height != null ? material.GetFloat("_Parallax", 0.02f) : 0f);
        Bind(MainSlot, main);
        Bind(OcclusionSlot, occlusionId);
        Bind(BumpSlot, bumpId);
        Bind(MetallicSlot, metallicId);
        Bind(ParallaxSlot, heightId);
    }

    /// <summary>
    /// The slot must be made active first, since enabling a texture binds it to the active unit.
    /// That slot stays active afterwards.
    /// </summary>
    private static void Bind(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }

    /// <summary>
    /// Gives -1 for a name the compiled program does not contain, including one the compiler
    /// removed as unused.
    /// </summary>
    private int Location(string uniform) => Raylib.GetShaderLocation(m_Shader, uniform);

    /// <summary>
    /// These setters write to the current program, not to a particular instance. A by-value
    /// parameter lives on the stack, so its address can be taken without pinning.
    /// </summary>
    private static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    private static void SetFloat(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    /// <summary>
    /// The type argument must match the vector's size, as it tells raylib how many floats to read
    /// per element.
    /// </summary>
    private static void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    private static void SetVector(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>
    /// The locations belong to the deleted program, so the instance cannot be used after this.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(m_Shader);
}
