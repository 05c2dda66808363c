using Kitroom.Engine.UI;
using Raylib_cs;
using EngineCanvas = Kitroom.Engine.UI.Canvas;

namespace Kitroom.Desktop.Canvas;

/// <summary>
/// Draws every enabled canvas over the frame, bottom canvas first, each graphic with the triangles it built
/// (<see cref="Graphic.GetMesh"/>) and its texture, alpha blended. Masks become scissor rectangles; graphics
/// with a material are drawn by its shader's program from <see cref="CanvasShaders"/>. Call it between
/// BeginDrawing and EndDrawing, after the 3D scene. It keeps GPU copies of textures and programs for its
/// window, so create it after the window and dispose it before closing.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private readonly CanvasTextures m_Textures = new();
    private readonly CanvasPrograms m_Programs = new();
    private bool m_Scissored;
    private Engine.Mathematics.Rect m_Scissor;

    /// <summary>Texture uploads so far, first uploads included: stays put while nothing changes.</summary>
    public int TextureUploads => m_Textures.Uploads;

    /// <summary>Texels sent to the GPU so far: a changed texture sends only its changed area.</summary>
    public long TexelsUploaded => m_Textures.TexelsUploaded;

    public void Draw(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        var canvases = EngineCanvas.Ordered;
        for (int c = 0; c < canvases.Count; c++)
        {
            var list = canvases[c].BuildDrawList();
            for (int i = 0; i < list.Count; i++) DrawGraphic(list[i], height);
        }
        Rlgl.DrawRenderBatchActive();
        SetScissor(false, default);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        m_Textures.EndFrame();
    }

    private void DrawGraphic(in UIDrawCommand command, int height)
    {
        var graphic = command.Graphic;
        var mesh = graphic.GetMesh();
        if (mesh.IndexCount == 0) return;
        SetScissor(command.HasClip, command.Clip);
        uint texture = graphic.MainTexture is { } t ? m_Textures.IdOf(t) : Rlgl.GetTextureIdDefault();

        bool custom = false;
        if (graphic.Material is { } material)
        {
            Rlgl.DrawRenderBatchActive();
            custom = m_Programs.Begin(material);
        }
        // The batch keeps a texture per draw only in quad mode: each triangle goes as a quad with its last corner doubled.
        Rlgl.CheckRenderBatchLimit(mesh.IndexCount / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        float alpha = command.Alpha;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Emit(vertices[indices[i]], alpha, height);
            Emit(vertices[indices[i + 1]], alpha, height);
            Emit(vertices[indices[i + 2]], alpha, height);
            Emit(vertices[indices[i + 2]], alpha, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (custom)
        {
            Rlgl.DrawRenderBatchActive();
            CanvasPrograms.End();
        }
    }

    private static void Emit(in UIVertex v, float alpha, int height)
    {
        Rlgl.Color4ub(ToByte(v.Color.R), ToByte(v.Color.G), ToByte(v.Color.B), ToByte(v.Color.A * alpha));
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        // Interface pixels count from the bottom; the window's 2D projection counts from the top.
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    private void SetScissor(bool on, Engine.Mathematics.Rect clip)
    {
        if (on == m_Scissored && (!on || clip == m_Scissor)) return;
        Rlgl.DrawRenderBatchActive();
        m_Scissored = on;
        m_Scissor = clip;
        if (!on)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        m_Textures.Dispose();
        m_Programs.Dispose();
    }
}
