using Kitroom.Engine.Rendering;
using Raylib_cs;
using Color = Kitroom.Engine.Mathematics.Color;
using EngineTexture = Kitroom.Engine.Rendering.Texture;
using EngineTexture2D = Kitroom.Engine.Rendering.Texture2D;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// The GPU copies of the engine's textures, keyed by texture object: a <see cref="EngineTexture2D"/> is uploaded
/// once and then only in its dirty rectangle when its version moves; a <see cref="RenderTexture"/> gets a
/// framebuffer. Copies not used for a while are released, so textures and render textures of objects
/// that are gone do not pile up.
/// <para>
/// A texture's dirty rectangle has one reader, because reading it clears it: this cache clears it after each
/// upload. Another cache of the same textures must upload whole textures when the version moves, as the
/// canvas's does.
/// </para>
/// <para>
/// In GPU memory a texture's first row is its bottom row (v = 0), for uploaded textures and render textures
/// alike, as in the engine.
/// </para>
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private sealed class Upload : GpuCopy
    {
        public uint Id;
        public int Width, Height, Version = -1;
        public TextureWrapMode Wrap;
        public TextureFilterMode Filter;
        public bool HasMipmaps;
    }

    private sealed class Target : GpuCopy
    {
        public RenderTexture2D Framebuffer;
    }

    private readonly GpuCopies<EngineTexture2D, Upload> m_Uploads = new(static u => Rlgl.UnloadTexture(u.Id));
    private readonly GpuCopies<RenderTexture, Target> m_Targets = new(static t => Raylib.UnloadRenderTexture(t.Framebuffer));
    private byte[] m_Rows = [];

    public GpuTextures()
    {
        White = Solid(Color.White, "white");
        Black = Solid(Color.Clear, "black");
        FlatNormal = Solid(new Color(0.5f, 0.5f, 1f), "flat normal");
    }

    /// <summary>Neutral stand-ins for a missing map.</summary>
    public EngineTexture2D White { get; }
    public EngineTexture2D Black { get; }
    public EngineTexture2D FlatNormal { get; }

    /// <summary>The GPU texture showing <paramref name="texture"/>, brought up to date; <paramref name="fallback"/> stands in for none.</summary>
    public uint GetId(EngineTexture? texture, EngineTexture2D fallback) => texture switch
    {
        EngineTexture2D t => Bring(t),
        RenderTexture r => GetFramebuffer(r).Texture.Id,
        _ => Bring(fallback),
    };

    /// <summary>The framebuffer a camera draws <paramref name="target"/> into (made on first use).</summary>
    public RenderTexture2D GetFramebuffer(RenderTexture target)
    {
        var entry = m_Targets.Use(target);
        if (entry.Framebuffer.Id == 0)
        {
            entry.Framebuffer = Raylib.LoadRenderTexture(target.Width, target.Height);
            Rlgl.TextureParameters(entry.Framebuffer.Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(entry.Framebuffer.Texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        return entry.Framebuffer;
    }

    /// <summary>Copies what was drawn into <paramref name="target"/> to its <see cref="RenderTexture.Pixels"/>.</summary>
    public void ReadBack(RenderTexture target)
    {
        var framebuffer = GetFramebuffer(target);
        var pixels = target.ReadBackTarget();
        byte* data = (byte*)Rlgl.ReadTexturePixels(framebuffer.Texture.Id, target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8);
        if (data == null) return;
        try
        {
            new ReadOnlySpan<byte>(data, target.Width * target.Height * EngineTexture2D.BytesPerPixel).CopyTo(pixels.RawPixels);
        }
        finally
        {
            Raylib.MemFree(data);
        }
        pixels.Apply();
    }

    /// <summary>Ends a frame: every so often, copies unused for long are released.</summary>
    public void EndFrame()
    {
        m_Uploads.EndFrame();
        m_Targets.EndFrame();
    }

    private uint Bring(EngineTexture2D texture)
    {
        var upload = m_Uploads.Use(texture);
        if (upload.Id != 0 && upload.Width == texture.Width && upload.Height == texture.Height)
        {
            if (upload.Version != texture.Version) UpdateDirty(texture, upload);
        }
        else
        {
            if (upload.Id != 0) Rlgl.UnloadTexture(upload.Id);
            fixed (byte* pixels = texture.RawPixels)
                upload.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            upload.Width = texture.Width;
            upload.Height = texture.Height;
            upload.Filter = (TextureFilterMode)(-1);
            upload.Wrap = (TextureWrapMode)(-1);
            Uploaded(texture, upload);
        }
        if (upload.Filter != texture.FilterMode || upload.Wrap != texture.WrapMode) ApplyParameters(texture, upload);
        return upload.Id;
    }

    private void UpdateDirty(EngineTexture2D texture, Upload upload)
    {
        var rect = texture.DirtyRect.IsEmpty ? texture.Bounds : texture.DirtyRect;
        var source = texture.RawPixels;
        int rowBytes = rect.Width * EngineTexture2D.BytesPerPixel;
        ReadOnlySpan<byte> block;
        if (rect.Width == texture.Width)
        {
            block = source.Slice(texture.PixelOffset(0, rect.Y), rowBytes * rect.Height);
        }
        else
        {
            // The GPU takes the rectangle as tight rows; copy them out of the wider texture.
            if (m_Rows.Length < rowBytes * rect.Height) m_Rows = new byte[rowBytes * rect.Height];
            for (int y = 0; y < rect.Height; y++)
                source.Slice(texture.PixelOffset(rect.X, rect.Y + y), rowBytes).CopyTo(m_Rows.AsSpan(y * rowBytes));
            block = m_Rows.AsSpan(0, rowBytes * rect.Height);
        }
        fixed (byte* data = block)
            Rlgl.UpdateTexture(upload.Id, rect.X, rect.Y, rect.Width, rect.Height, PixelFormat.UncompressedR8G8B8A8, data);
        Uploaded(texture, upload);
    }

    private static void Uploaded(EngineTexture2D texture, Upload upload)
    {
        upload.Version = texture.Version;
        texture.ClearDirty();
        upload.HasMipmaps = false;
        if (texture.FilterMode == TextureFilterMode.Trilinear) MakeMipmaps(upload);
    }

    private static void MakeMipmaps(Upload upload)
    {
        int levels = 1;
        Rlgl.GenTextureMipmaps(upload.Id, upload.Width, upload.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        upload.HasMipmaps = true;
    }

    private static void ApplyParameters(EngineTexture2D texture, Upload upload)
    {
        if (texture.FilterMode == TextureFilterMode.Trilinear && !upload.HasMipmaps) MakeMipmaps(upload);
        int min = texture.FilterMode switch
        {
            TextureFilterMode.Point => Rlgl.TEXTURE_FILTER_NEAREST,
            TextureFilterMode.Trilinear => Rlgl.TEXTURE_FILTER_MIP_LINEAR,
            _ => Rlgl.TEXTURE_FILTER_LINEAR,
        };
        int wrap = texture.WrapMode switch
        {
            TextureWrapMode.Clamp => Rlgl.TEXTURE_WRAP_CLAMP,
            TextureWrapMode.Mirror => Rlgl.TEXTURE_WRAP_MIRROR_REPEAT,
            _ => Rlgl.TEXTURE_WRAP_REPEAT,
        };
        Rlgl.TextureParameters(upload.Id, Rlgl.TEXTURE_MIN_FILTER, min);
        Rlgl.TextureParameters(upload.Id, Rlgl.TEXTURE_MAG_FILTER,
            texture.FilterMode == TextureFilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(upload.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(upload.Id, Rlgl.TEXTURE_WRAP_T, wrap);
        upload.Filter = texture.FilterMode;
        upload.Wrap = texture.WrapMode;
    }

    private static EngineTexture2D Solid(Color color, string name)
    {
        var texture = new EngineTexture2D(1, 1, name);
        texture.Fill(color);
        return texture;
    }

    public void Dispose()
    {
        m_Uploads.Clear();
        m_Targets.Clear();
    }
}
