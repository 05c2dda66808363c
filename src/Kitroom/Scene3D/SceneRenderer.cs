using System.Numerics;
using System.Runtime.InteropServices;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Raylib_cs;
using Camera = Kitroom.Engine.Rendering.Camera;
using Color = Kitroom.Engine.Mathematics.Color;
using EngineShader = Kitroom.Engine.Rendering.Shader;
using EngineTexture2D = Kitroom.Engine.Rendering.Texture2D;
using Material = Kitroom.Engine.Rendering.Material;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// Draws the world's cameras with raylib, once per frame between BeginDrawing and EndDrawing. Cameras with a
/// target texture draw first, then the others, each group in growing <see cref="Camera.Depth"/>. A camera
/// clears as it says, then draws the renderers on the layers of its culling mask whose bounds reach into its
/// view: opaque meshes, then transparent meshes, sprites and texts back to front, then particles as
/// camera-facing squares. <see cref="ItemsDrawn"/> counts what the last camera drew.
/// <para>
/// Shaders by name, as <see cref="MeshShaders"/> registers them: "Kitroom/Jersey" (main texture × colour ×
/// "_OcclusionMap", "_BumpMap" as a tangent-space normal map with green along +v, "_MetallicGlossMap" with metal in R and gloss in A, "_ParallaxMap" as a
/// height in G; floats "_Glossiness", "_Metallic", "_GlossMapScale", "_OcclusionStrength", "_BumpScale",
/// "_Parallax"), "Standard" (main texture × colour, "_Glossiness", "_Metallic"), and "Unlit/Texture",
/// "Unlit/Color", "Unlit/Transparent" (main texture × colour, no light). Any other name draws as "Standard".
/// </para>
/// <para>
/// A camera's <see cref="RenderTexture"/> target becomes a framebuffer; with <see cref="RenderTexture.ReadBack"/>
/// set, its pixels are copied to <see cref="RenderTexture.Pixels"/> right after the camera drew, for CPU code to read.
/// </para>
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GpuMeshes m_Meshes = new();
    private readonly GpuTextures m_Textures = new();
    private readonly Dictionary<string, MeshProgram> m_Programs;
    private readonly Dictionary<EngineShader, MeshProgram> m_ProgramByShader = [];
    private readonly LightRig m_Lights = new();
    private readonly Material m_DefaultMaterial = new(EngineShader.Standard, "Default");
    private readonly EngineTexture2D m_ParticleDot = MakeParticleDot();
    private readonly List<Camera> m_Cameras = [];
    private readonly List<DrawItem> m_Opaque = [];
    private readonly List<DrawItem> m_Transparent = [];
    private readonly Comparison<Camera> m_CameraOrder;
    private Matrix4x4 m_ViewProjection = Matrix4x4.Identity;
    private Vector3 m_CameraPosition;

    public SceneRenderer()
    {
        m_Programs = new(StringComparer.Ordinal);
        m_CameraOrder = (a, b) =>
        {
            int byTarget = (b.TargetTexture != null).CompareTo(a.TargetTexture != null);
            return byTarget != 0 ? byTarget : a.Depth.CompareTo(b.Depth);
        };
    }

    /// <summary>Sub-meshes and quads the last camera drew, those outside its view left out.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>Texels of textures sent to the GPU so far: a changed texture sends only its changed area.</summary>
    public long TexelsUploaded => m_Textures.TexelsUploaded;

    /// <summary>Draws every enabled camera; <paramref name="width"/> × <paramref name="height"/> is the screen's size in pixels.</summary>
    public void Draw(int width, int height)
    {
        m_Lights.Gather();
        m_Cameras.Clear();
        m_Cameras.AddRange(Camera.AllCameras);
        // Insertion sort: stable, and there are few cameras.
        for (int i = 1; i < m_Cameras.Count; i++)
            for (int j = i; j > 0 && m_CameraOrder(m_Cameras[j - 1], m_Cameras[j]) > 0; j--)
                (m_Cameras[j - 1], m_Cameras[j]) = (m_Cameras[j], m_Cameras[j - 1]);

        Rlgl.DrawRenderBatchActive();
        var savedModelView = Rlgl.GetMatrixModelview();
        var savedProjection = Rlgl.GetMatrixProjection();
        foreach (var camera in m_Cameras) DrawCamera(camera, width, height);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        m_Textures.EndFrame();
        m_Meshes.EndFrame();
    }

    private void DrawCamera(Camera camera, int screenWidth, int screenHeight)
    {
        var target = camera.TargetTexture;
        int width = target?.Width ?? screenWidth;
        int height = target?.Height ?? screenHeight;
        var r = camera.Rect;
        int x0 = (int)MathF.Round(Math.Clamp(r.X, 0f, 1f) * width), y0 = (int)MathF.Round(Math.Clamp(r.Y, 0f, 1f) * height);
        int x1 = (int)MathF.Round(Math.Clamp(r.XMax, 0f, 1f) * width), y1 = (int)MathF.Round(Math.Clamp(r.YMax, 0f, 1f) * height);
        if (x1 <= x0 || y1 <= y0) return;

        if (target != null) Raylib.BeginTextureMode(m_Textures.GetFramebuffer(target));
        Clear(camera, x0, y0, x1 - x0, y1 - y0);
        Rlgl.Viewport(x0, y0, x1 - x0, y1 - y0);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrixFor((x1 - x0) / (float)(y1 - y0));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        m_ViewProjection = view * projection;
        m_CameraPosition = camera.Transform.Position;
        foreach (var program in m_Programs.Values) program.BeginCamera(m_ViewProjection, m_CameraPosition, m_Lights);

        Collect(camera, new Frustum(m_ViewProjection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        foreach (var item in m_Opaque) DrawMesh(item);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        DrawTransparent();
        DrawParticles(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();

        if (target == null) return;
        Raylib.EndTextureMode();
        if (target.ReadBack) m_Textures.ReadBack(target);
    }

    private static void Clear(Camera camera, int x, int y, int width, int height)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        var c = camera.BackgroundColor;
        Rlgl.ClearColor(c.R8, c.G8, c.B8, c.A8);
        // Depth only: mask the colour out of the clear.
        bool depthOnly = camera.ClearFlags == CameraClearFlags.Depth;
        if (depthOnly) Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        if (depthOnly) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private void Collect(Camera camera, Frustum frustum)
    {
        m_Opaque.Clear();
        m_Transparent.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var renderers = Renderer.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((camera.CullingMask & (1 << renderer.SceneObject.Layer)) == 0) continue;
            if (renderer is QuadRenderer quads)
            {
                if (quads.TryGetQuad(out var quad))
                {
                    var box = renderer.Bounds;
                    if (frustum.Sees(box))
                        m_Transparent.Add(new DrawItem { Renderer = renderer, Quad = quad, Depth = Vector3.Dot(box.Center - eye, forward), Order = i });
                }
                continue;
            }
            var bounds = renderer.Bounds;
            if (!frustum.Sees(bounds)) continue;
            var mesh = renderer switch
            {
                MeshRenderer m => m_Meshes.Get(m),
                SkinnedMeshRenderer s => m_Meshes.Get(s),
                _ => null,
            };
            if (mesh == null) continue;
            for (int s = 0; s < mesh.SubMeshes.Length; s++)
            {
                // Sub-meshes without a material are not drawn; a renderer with none at all shows the default one.
                var material = renderer.MaterialCount == 0 ? (s == 0 ? m_DefaultMaterial : null) : renderer.GetSharedMaterial(s);
                if (material == null) continue;
                var item = new DrawItem { Renderer = renderer, Mesh = mesh, SubMesh = s, Material = material, Program = ProgramFor(material.Shader), Order = i };
                if (material.IsTransparent)
                {
                    item.Depth = Vector3.Dot(bounds.Center - eye, forward);
                    m_Transparent.Add(item);
                }
                else m_Opaque.Add(item);
            }
        }
        CollectionsMarshal.AsSpan(m_Transparent).Sort(BackToFront.Order);
        ItemsDrawn = m_Opaque.Count + m_Transparent.Count;
    }

    private void DrawMesh(in DrawItem item)
    {
        item.Program!.SetDraw(item.Renderer.Transform.LocalToWorldMatrix, item.Material!, m_Textures);
        GpuMeshes.Draw(item.Mesh!, item.SubMesh);
    }

    private void DrawTransparent()
    {
        bool inBatch = false;
        foreach (var item in m_Transparent)
        {
            if (item.Mesh == null)
            {
                if (!inBatch) Rlgl.DisableBackfaceCulling();
                inBatch = true;
                DrawQuad(item);
                continue;
            }
            if (inBatch)
            {
                // Quads wait in raylib's batch: draw them before the mesh that lies in front of them.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                inBatch = false;
            }
            DrawMesh(item);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private void DrawQuad(in DrawItem item)
    {
        var q = item.Quad;
        var m = item.Renderer.Transform.LocalToWorldMatrix;
        var r = q.LocalRect;
        QuadBatch.Add(m_Textures.GetId(q.Texture, m_Textures.White),
            Vector3.Transform(new Vector3(r.X, r.Y, 0f), m), Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m), Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m),
            q.UvMin, q.UvMax, q.Color);
    }

    private void DrawParticles(Camera camera)
    {
        Rlgl.DisableBackfaceCulling();
        var right = camera.Transform.Right * 0.5f;
        var up = camera.Transform.Up * 0.5f;
        var systems = ParticleSystem.AllParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.ParticleCount == 0 || (camera.CullingMask & (1 << system.SceneObject.Layer)) == 0) continue;
            uint texture = m_Textures.GetId(system.Texture, m_ParticleDot);
            foreach (ref readonly var p in system.Particles)
            {
                var x = right * p.Size;
                var y = up * p.Size;
                QuadBatch.Add(texture, p.Position - x - y, p.Position + x - y, p.Position + x + y, p.Position - x + y,
                    Vector2.Zero, Vector2.One, p.Color);
            }
        }
    }

    private MeshProgram ProgramFor(EngineShader shader)
    {
        if (m_ProgramByShader.TryGetValue(shader, out var program)) return program;
        var defines = MeshShaders.Find(shader.Name);
        if (defines == null)
        {
            Log.Warning("Shader '{0}' is not one the renderer knows; drawing it with the standard lit shader", shader.Name);
            defines = MeshShaders.Find(EngineShader.StandardName) ?? [];
        }
        string key = MeshShaders.VariantKey(defines);
        if (!m_Programs.TryGetValue(key, out program))
        {
            // Compiled when something first draws with it: a variant no scene uses costs the driver nothing.
            program = new MeshProgram(key.Length > 0 ? key : "lit", defines);
            program.BeginCamera(m_ViewProjection, m_CameraPosition, m_Lights);
            m_Programs.Add(key, program);
        }
        m_ProgramByShader.Add(shader, program);
        return program;
    }

    /// <summary>A soft white disc fading to transparent at its rim.</summary>
    private static EngineTexture2D MakeParticleDot()
    {
        const int size = 64;
        var dot = new EngineTexture2D(size, size, "particle");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                dot.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        return dot;
    }

    public void Dispose()
    {
        foreach (var program in m_Programs.Values) program.Dispose();
        m_Meshes.Dispose();
        m_Textures.Dispose();
    }
}
