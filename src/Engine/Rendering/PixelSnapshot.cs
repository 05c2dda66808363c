using System.Buffers;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// A copy of a texture's pixels taken on the main thread, to encode on another: it shares nothing with the
/// texture, so painting may go on while it is encoded. Dispose it when done; the buffer goes back to a pool.
/// </summary>
public sealed class PixelSnapshot : IDisposable
{
    private byte[]? m_Pixels;

    internal PixelSnapshot(ReadOnlySpan<byte> pixels, int width, int height)
    {
        Width = width;
        Height = height;
        m_Pixels = ArrayPool<byte>.Shared.Rent(pixels.Length);
        pixels.CopyTo(m_Pixels);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The same bytes <see cref="Texture2D.EncodeToJPG"/> gives for the texture as it was copied. Safe on any thread.</summary>
    public byte[] EncodeToJPG(int quality = 75) =>
        JpegCodec.Encode(m_Pixels ?? throw new ObjectDisposedException(nameof(PixelSnapshot)), Width, Height, quality);

    public void Dispose()
    {
        if (m_Pixels is { } pixels) ArrayPool<byte>.Shared.Return(pixels);
        m_Pixels = null;
    }
}
