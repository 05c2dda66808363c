using System.Runtime.InteropServices;
using Kitroom.Engine.Mathematics;
using SkiaSharp;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// An RGBA8 image on the CPU, drawn by the renderer and painted by game code.
/// <para>
/// Storage is 4 bytes per pixel in the order R, G, B, A, alpha <b>not</b> premultiplied, rows from the
/// bottom: pixel (x, y) starts at byte <c>(y * Width + x) * 4</c> and row 0 is the bottom row, so pixel
/// coordinates, texture coordinates (v = 0 at the bottom) and the GPU's upload order all agree. Images
/// that come from Skia or from PNG/JPEG files (top row first) are flipped on the way in and out.
/// </para>
/// <para>
/// Every change bumps <see cref="Version"/> and is noted in a short journal of changed areas. Each view that
/// copies the texture (the 3D renderer, the canvas) remembers the version it last copied and asks
/// <see cref="ChangedSince"/> for what moved after it, so one painted texture can be shown in several places
/// at once, each uploading only what changed since it last looked, none hiding a change from another.
/// </para>
/// </summary>
public sealed class Texture2D : Texture
{
    public const int BytesPerPixel = 4;

    /// <summary>Largest side <see cref="LoadImage"/> accepts, so a hostile file cannot ask for gigabytes.</summary>
    public const int MaxImageSide = 16384;

    /// <summary>Changes the journal keeps apart; older ones are merged, which only ever widens what a view re-copies.</summary>
    private const int JournalLength = 16;

    private byte[]? _pixels;
    private readonly (int Version, PixelRect Area)[] _journal = new (int, PixelRect)[JournalLength];
    private int _journalCount;

    /// <summary>The journal holds every change after this version; a view that last looked earlier copies it all.</summary>
    private int _journalFloor;

    /// <summary>Where the pixels of a deferred texture come from until something first asks for them.</summary>
    private Lazy<byte[]>? m_Deferred;

    /// <summary>What makes a deferred texture's pixels, again after <see cref="ReleasePixels"/>; null once the pixels were replaced.</summary>
    private Func<Texture2D>? m_Make;

    /// <summary>A texture of transparent black pixels.</summary>
    public Texture2D(int width, int height, string name = "")
        : this(NewPixels(width, height), width, height, name)
    {
    }

    private Texture2D(byte[]? pixels, int width, int height, string name)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    /// <summary>
    /// A texture of a known size whose pixels are made the first time anything reads or writes them (drawing,
    /// painting, uploading): art that may never be shown then costs neither the time to make it nor its memory.
    /// <paramref name="make"/> returns a texture of exactly that size, whose pixels this one takes over; it runs
    /// once, on whichever thread first needs the pixels.
    /// </summary>
    public static Texture2D Deferred(int width, int height, Func<Texture2D> make, string name = "")
    {
        ArgumentNullException.ThrowIfNull(make);
        CheckSize(width, height);
        var texture = new Texture2D(null, width, height, name) { m_Make = make };
        texture.m_Deferred = texture.Defer();
        return texture;
    }

    private Lazy<byte[]> Defer()
    {
        var make = m_Make!;
        int width = Width, height = Height;
        return new Lazy<byte[]>(() =>
        {
            var made = make();
            if (made.Width != width || made.Height != height)
                throw new InvalidOperationException($"Texture '{Name}' was promised at {width}×{height} but made at {made.Width}×{made.Height}");
            return made.Pixels;
        });
    }

    /// <summary>
    /// Lets go of the pixels of a <see cref="Deferred"/> texture that nothing has changed since they were made, for
    /// one whose copy on the GPU is all that is drawn (interface art, catalogue pictures): the next read or write
    /// makes them again, the same as they were. False, and nothing let go, for a texture that was not deferred,
    /// was changed, or holds no pixels yet. Call it from the thread that draws, not while another reads the pixels.
    /// </summary>
    public bool ReleasePixels()
    {
        if (m_Make == null || Version != 0 || !HasPixels) return false;
        m_Deferred = Defer();
        _pixels = null;
        return true;
    }

    /// <summary>False while a <see cref="Deferred"/> texture's pixels have not been made yet, or since they were let go.</summary>
    public bool HasPixels => _pixels != null || m_Deferred is { IsValueCreated: true };

    private byte[] Pixels => _pixels ??= m_Deferred!.Value;

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bumped on every change of the pixels or size.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The area changed after version <paramref name="version"/>, for a view that copied the texture as it was
    /// then: empty when nothing changed since, the whole texture when the view never looked (any negative
    /// version), when the size or the whole content was replaced since, or when the change is older than the
    /// journal reaches. Asking changes nothing, so any number of views can ask.
    /// </summary>
    public PixelRect ChangedSince(int version)
    {
        if (version >= Version) return PixelRect.Empty;
        if (version < _journalFloor) return Bounds;
        var area = PixelRect.Empty;
        for (int i = _journalCount - 1; i >= 0 && _journal[i].Version > version; i--) area = area.Union(_journal[i].Area);
        return area;
    }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;
    public TextureFilterMode FilterMode { get; set; } = TextureFilterMode.Bilinear;

    public PixelRect Bounds => new(0, 0, Width, Height);

    /// <summary>
    /// The pixel bytes themselves, for painting code that works a row at a time. Writing through it changes
    /// nothing else: call <see cref="MarkDirty"/> with the area written (or <see cref="Apply"/>) afterwards.
    /// The span is only valid until the next <see cref="Resize"/> or <see cref="LoadImage"/>.
    /// </summary>
    public Span<byte> RawPixels => IsReadable ? Pixels : throw NotReadable();

    /// <summary>
    /// False once the pixels were handed to the renderer for good (<see cref="MakeNoLongerReadable"/>): the
    /// texture can still be drawn, and its size read, but its pixels can no longer be read or changed.
    /// </summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Set by <see cref="MakeNoLongerReadable"/>: the renderer's first full upload takes the pixels.</summary>
    public bool ReleasesPixelsOnUpload { get; private set; }

    /// <summary>
    /// For a picture that is only ever drawn (a finished jersey hung in the kit room): the renderer's first full
    /// copy to the GPU takes the pixels and the CPU keeps none, so the picture is not held twice. The renderer
    /// keeps that copy for as long as the texture itself lives. Until then the texture is as before.
    /// </summary>
    public void MakeNoLongerReadable() => ReleasesPixelsOnUpload = true;

    /// <summary>
    /// For the renderer, right after it copied every pixel to the GPU: a texture made no longer readable lets
    /// its pixels go. Anything else is unchanged.
    /// </summary>
    public void PixelsUploaded()
    {
        if (!ReleasesPixelsOnUpload || !IsReadable) return;
        _pixels = [];
        IsReadable = false;
    }

    /// <summary>Byte offset of pixel (x, y) in <see cref="RawPixels"/>.</summary>
    public int PixelOffset(int x, int y) => (y * Width + x) * BytesPerPixel;

    /// <summary>Records a change made through <see cref="RawPixels"/>; the area is clipped to the texture.</summary>
    public void MarkDirty(PixelRect area)
    {
        var clipped = area.Intersect(Bounds);
        if (clipped.IsEmpty) return;
        Version++;
        if (_journalCount == JournalLength)
        {
            // The oldest two become one under the later version: a view between them re-copies a little more.
            _journal[1].Area = _journal[1].Area.Union(_journal[0].Area);
            Array.Copy(_journal, 1, _journal, 0, --_journalCount);
        }
        _journal[_journalCount++] = (Version, clipped);
    }

    /// <summary>Marks the whole texture changed, for code that rewrote it through <see cref="RawPixels"/>.</summary>
    public void Apply() => MarkDirty(Bounds);

    /// <summary>The pixel at (x, y); coordinates outside the texture follow <see cref="WrapMode"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        int o = PixelOffset(Wrap(x, Width), Wrap(y, Height));
        var pixels = Pixels;
        return Color.FromBytes(pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]);
    }

    /// <summary>
    /// Bilinear sample at texture coordinates (u, v), pixel centres at ((x + 0.5) / Width, (y + 0.5) / Height);
    /// neighbours outside the texture follow <see cref="WrapMode"/>.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        int xa = Wrap(x0, Width), xb = Wrap(x0 + 1, Width);
        int ya = Wrap(y0, Height), yb = Wrap(y0 + 1, Height);
        Span<float> c = stackalloc float[BytesPerPixel];
        var pixels = Pixels;
        int o00 = PixelOffset(xa, ya), o10 = PixelOffset(xb, ya), o01 = PixelOffset(xa, yb), o11 = PixelOffset(xb, yb);
        for (int i = 0; i < BytesPerPixel; i++)
        {
            float bottom = pixels[o00 + i] + (pixels[o10 + i] - pixels[o00 + i]) * tx;
            float top = pixels[o01 + i] + (pixels[o11 + i] - pixels[o01 + i]) * tx;
            c[i] = (bottom + (top - bottom) * ty) / 255f;
        }
        return new Color(c[0], c[1], c[2], c[3]);
    }

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Write(PixelOffset(x, y), color);
        MarkDirty(new PixelRect(x, y, 1, 1));
    }

    /// <summary>Every pixel, bottom row first.</summary>
    public Color[] GetPixels() => GetPixels(Bounds);

    /// <summary>The pixels of a block inside the texture, its bottom row first.</summary>
    public Color[] GetPixels(PixelRect block)
    {
        CheckBlock(block);
        var colors = new Color[block.Width * block.Height];
        var pixels = Pixels;
        int i = 0;
        for (int y = block.Y; y < block.YMax; y++)
        {
            for (int x = block.X; x < block.XMax; x++)
            {
                int o = PixelOffset(x, y);
                colors[i++] = Color.FromBytes(pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]);
            }
        }
        return colors;
    }

    /// <summary>Replaces every pixel; <paramref name="colors"/> is bottom row first, Width × Height long.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(Bounds, colors);

    /// <summary>Replaces a block inside the texture; <paramref name="colors"/> is its bottom row first.</summary>
    public void SetPixels(PixelRect block, ReadOnlySpan<Color> colors)
    {
        CheckBlock(block);
        if (colors.Length != block.Width * block.Height)
            throw new ArgumentException($"Expected {block.Width * block.Height} colours, got {colors.Length}", nameof(colors));
        int i = 0;
        for (int y = block.Y; y < block.YMax; y++)
            for (int x = block.X; x < block.XMax; x++)
                Write(PixelOffset(x, y), colors[i++]);
        MarkDirty(block);
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color)
    {
        Span<byte> one = [color.R8, color.G8, color.B8, color.A8];
        MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan()).Fill(MemoryMarshal.Read<uint>(one));
        Apply();
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Resize(int width, int height) => Replace(NewPixels(width, height), width, height);

    /// <summary>
    /// Replaces size and pixels with a decoded PNG or JPEG. Returns false and leaves the texture as it was
    /// when the data is empty, not an image, truncated or larger than <see cref="MaxImageSide"/>.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        var pixels = JpegCodec.TryDecode(data, MaxImageSide, out int width, out int height);
        if (pixels is null) return false;
        Replace(pixels, width, height);
        return true;
    }

    /// <summary>
    /// A new texture of a decoded PNG or JPEG, at the image's own size; null when the data is not an image it can
    /// read whole (as <see cref="LoadImage"/> refuses it). The decoded pixels become the texture's, uncopied.
    /// </summary>
    public static Texture2D? Decode(byte[] data, string name = "") => Decode(data, data?.Length ?? 0, name);

    /// <summary>The same for the first <paramref name="length"/> bytes of <paramref name="data"/>, such as a pooled buffer. Safe on any thread.</summary>
    public static Texture2D? Decode(byte[] data, int length, string name = "")
    {
        var pixels = JpegCodec.TryDecode(data, length, MaxImageSide, out int width, out int height);
        return pixels is null ? null : new Texture2D(pixels, width, height, name);
    }

    /// <summary>
    /// A new texture of a PNG or JPEG decoded no larger than <paramref name="fit"/> on its longer side, for a
    /// picture shown smaller than it was stored: a JPEG is scaled inside its decoder, so the whole-size pixels are
    /// never made. Never enlarges. Null for data that is not an image it can read whole, or larger than
    /// <see cref="MaxImageSide"/>. Safe on any thread.
    /// </summary>
    public static Texture2D? DecodeToFit(byte[] data, int fit, string name = "")
    {
        var pixels = SkiaPixels.TryDecodeToFit(data, MaxImageSide, fit, out int width, out int height);
        return pixels is null ? null : new Texture2D(pixels, width, height, name);
    }

    /// <summary>Lossless; alpha kept.</summary>
    public byte[] EncodeToPNG() => SkiaPixels.EncodePng(Pixels, Width, Height);

    /// <summary>Lossy, quality 1..100 (clamped); alpha is dropped, colour channels are written as stored.</summary>
    public byte[] EncodeToJPG(int quality = 75) => JpegCodec.Encode(Pixels, Width, Height, quality);

    /// <summary>A copy of the pixels as they are now, to encode on another thread.</summary>
    public PixelSnapshot CopyPixels() => new(Pixels, Width, Height);

    /// <summary>A texture holding a Skia bitmap's pixels, for art drawn with Skia (any colour or alpha type).</summary>
    public static Texture2D FromSkBitmap(SKBitmap bitmap, string name = "")
    {
        CheckSize(bitmap.Width, bitmap.Height);
        return new Texture2D(SkiaPixels.FromBitmap(bitmap), bitmap.Width, bitmap.Height, name);
    }

    /// <summary>Takes a Skia bitmap's pixels and size, keeping this texture object (and the renderer's copy of it).</summary>
    public void CopyFrom(SKBitmap bitmap)
    {
        CheckSize(bitmap.Width, bitmap.Height);
        Replace(SkiaPixels.FromBitmap(bitmap), bitmap.Width, bitmap.Height);
    }

    /// <summary>
    /// A new premultiplied bitmap (top row first, as Skia expects) that a Skia canvas can draw on and that
    /// <see cref="CopyFrom"/> takes back. The caller disposes it.
    /// </summary>
    public SKBitmap ToSkBitmap() => SkiaPixels.ToBitmap(Pixels, Width, Height, SKAlphaType.Premul);

    private InvalidOperationException NotReadable() =>
        new($"The pixels of texture '{Name}' were handed to the renderer and can no longer be read or changed");

    private void Replace(byte[] pixels, int width, int height)
    {
        if (!IsReadable) throw NotReadable();
        _pixels = pixels;
        m_Deferred = null;
        m_Make = null;
        Width = width;
        Height = height;
        _journalCount = 0;
        _journalFloor = Version + 1;
        Apply();
    }

    private void Write(int offset, Color color)
    {
        var pixels = Pixels;
        pixels[offset] = color.R8;
        pixels[offset + 1] = color.G8;
        pixels[offset + 2] = color.B8;
        pixels[offset + 3] = color.A8;
    }

    private int Wrap(int i, int size)
    {
        if ((uint)i < (uint)size) return i;
        switch (WrapMode)
        {
            case TextureWrapMode.Clamp:
                return Math.Clamp(i, 0, size - 1);
            case TextureWrapMode.Mirror:
                int m = Modulo(i, 2 * size);
                return m < size ? m : 2 * size - 1 - m;
            default:
                return Modulo(i, size);
        }
    }

    private static int Modulo(int i, int n) => ((i % n) + n) % n;

    private void CheckBlock(PixelRect block)
    {
        if (block.IsEmpty || block.X < 0 || block.Y < 0 || block.XMax > Width || block.YMax > Height)
            throw new ArgumentOutOfRangeException(nameof(block), block, $"Not inside the {Width}×{Height} texture '{Name}'");
    }

    private static byte[] NewPixels(int width, int height)
    {
        CheckSize(width, height);
        return new byte[width * height * BytesPerPixel];
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height * BytesPerPixel > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(width), $"Bad texture size {width}×{height}");
    }
}
