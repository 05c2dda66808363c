using System.Runtime.CompilerServices;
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
/// Each copy remembers the version it holds and sends only what <see cref="EngineTexture2D.ChangedSince"/>
/// reports after it, so the canvas's copies of the same textures (a jersey map shown as a preview) miss
/// nothing either.
/// </para>
/// <para>
/// A texture made no longer readable (<see cref="EngineTexture2D.MakeNoLongerReadable"/>) gives its pixels up at
/// its first upload: its GPU copy is then never released for being unused, only once the texture object is gone.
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

    private const int PinnedSweepEveryFrames = 60;

    private readonly GpuCopies<EngineTexture2D, Upload> m_Uploads = new(static u => Rlgl.UnloadTexture(u.Id));

    // Textures whose only copy is on the GPU: kept for as long as the texture object lives, whether drawn or not,
    // and found without holding the texture, so a scene that lets go of its pictures lets go of their GPU copies.
    private readonly ConditionalWeakTable<EngineTexture2D, Upload> m_Pinned = new();
    private readonly List<(WeakReference<EngineTexture2D> Texture, uint Id)> m_PinnedIds = [];
    private int m_Frame;
    private readonly GpuCopies<RenderTexture, Target> m_Targets = new(static t => Raylib.UnloadRenderTexture(t.Framebuffer));
    private readonly TextureUploader m_Uploader = new();

    public GpuTextures()
    {
        White = Solid(Color.White, "white");
        Black = Solid(Color.Clear, "black");
        FlatNormal = Solid(new Color(0.5f, 0.5f, 1f), "flat normal");
    }

    /// <summary>Texels sent to the GPU so far, first uploads included.</summary>
    public long TexelsUploaded => m_Uploader.TexelsUploaded;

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
        if (++m_Frame % PinnedSweepEveryFrames == 0) m_PinnedIds.RemoveAll(ReleaseIfGone);
    }

    private static bool ReleaseIfGone((WeakReference<EngineTexture2D> Texture, uint Id) pinned)
    {
        if (pinned.Texture.TryGetTarget(out _)) return false;
        Rlgl.UnloadTexture(pinned.Id);
        return true;
    }

    private uint Bring(EngineTexture2D texture)
    {
        if (m_Pinned.TryGetValue(texture, out var pinned))
        {
            if (pinned.Filter != texture.FilterMode || pinned.Wrap != texture.WrapMode) ApplyParameters(texture, pinned);
            return pinned.Id;
        }
        // Its pixels went to another view's copy: this view has nothing to send.
        if (!texture.IsReadable) return Bring(White);
        var upload = m_Uploads.Use(texture);
        if (upload.Id != 0 && upload.Width == texture.Width && upload.Height == texture.Height)
        {
            if (upload.Version != texture.Version)
            {
                m_Uploader.Write(upload.Id, texture, texture.ChangedSince(upload.Version));
                Uploaded(texture, upload);
            }
        }
        else
        {
            if (upload.Id != 0) Rlgl.UnloadTexture(upload.Id);
            // A texture shown smaller than it is in 3D brings its mipmap levels with it.
            bool mipmapped = texture.FilterMode == TextureFilterMode.Trilinear;
            upload.Id = m_Uploader.Load(texture, mipmapped);
            upload.Width = texture.Width;
            upload.Height = texture.Height;
            upload.Filter = (TextureFilterMode)(-1);
            upload.Wrap = (TextureWrapMode)(-1);
            Uploaded(texture, upload, mipmapsSent: mipmapped);
        }
        if (upload.Filter != texture.FilterMode || upload.Wrap != texture.WrapMode) ApplyParameters(texture, upload);
        if (texture.ReleasesPixelsOnUpload) Pin(texture, upload);
        return upload.Id;
    }

    /// <summary>The GPU copy becomes the texture's only one: the pixels go, and the copy stays while the texture lives.</summary>
    private void Pin(EngineTexture2D texture, Upload upload)
    {
        m_Uploads.Forget(texture);
        m_Pinned.Add(texture, upload);
        m_PinnedIds.Add((new WeakReference<EngineTexture2D>(texture), upload.Id));
        texture.PixelsUploaded();
    }

    /// <summary>The copy now holds the texture's version; a trilinear one whose levels were not sent with it makes them.</summary>
    private static void Uploaded(EngineTexture2D texture, Upload upload, bool mipmapsSent = false)
    {
        upload.Version = texture.Version;
        upload.HasMipmaps = mipmapsSent;
        if (!mipmapsSent && texture.FilterMode == TextureFilterMode.Trilinear) MakeMipmaps(upload);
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
        foreach (var (_, id) in m_PinnedIds) Rlgl.UnloadTexture(id);
        m_PinnedIds.Clear();
        m_Pinned.Clear();
    }
}
