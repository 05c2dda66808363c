using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Kitroom.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Kitroom.Desktop.Canvas;

/// <summary>
/// GPU copies of the textures the canvases draw, keyed by texture: uploaded on first use, and when
/// <see cref="EngineTexture.Version"/> moved, only in the area changed since (a painted map shown as a preview
/// sends its strokes, not the whole map); released once unused for five seconds at 60 frames a second, sooner
/// than the scene's copies, since label textures come and go as their texts change.
/// </summary>
internal sealed class CanvasTextures : IDisposable
{
    private const int UnusedFramesBeforeRelease = 300;

    private readonly GpuCopies<EngineTexture, Entry> m_Entries = new(static e => Rlgl.UnloadTexture(e.Id), UnusedFramesBeforeRelease);

    private readonly TextureUploader m_Uploader = new();

    /// <summary>The number of uploads so far, first ones included.</summary>
    public int Uploads { get; private set; }

    /// <summary>Texels sent to the GPU so far, first uploads included.</summary>
    public long TexelsUploaded => m_Uploader.TexelsUploaded;

    public uint IdOf(EngineTexture texture)
    {
        var entry = m_Entries.Use(texture);
        if (entry.Id == 0 || entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height)
            Upload(texture, entry);
        return entry.Id;
    }

    /// <summary>Ends a frame: every so often, textures no canvas drew for a while are released.</summary>
    public void EndFrame() => m_Entries.EndFrame();

    private void Upload(EngineTexture texture, Entry entry)
    {
        if (entry.Id != 0 && entry.Width == texture.Width && entry.Height == texture.Height)
        {
            m_Uploader.Write(entry.Id, texture, texture.ChangedSince(entry.Version));
        }
        else
        {
            if (entry.Id != 0) Rlgl.UnloadTexture(entry.Id);
            entry.Id = m_Uploader.Load(texture);
            entry.Width = texture.Width;
            entry.Height = texture.Height;
            var gpu = new GpuTexture { Id = entry.Id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // Interface quads never repeat a texture, and clamping keeps bilinear edges from bleeding.
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            Raylib.SetTextureFilter(gpu, texture.FilterMode == TextureFilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        entry.Version = texture.Version;
        Uploads++;
    }

    public void Dispose() => m_Entries.Clear();

    private sealed class Entry : GpuCopy
    {
        public uint Id;
        public int Width;
        public int Height;
        public int Version;
    }
}
