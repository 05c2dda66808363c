namespace Kitroom.Engine.Rendering;

/// <summary>
/// JPEG for our bottom-first RGBA8 pixels: libjpeg-turbo when the machine has it, Skia's codec otherwise. Both
/// write 4:2:0 at the given quality and ignore alpha; decoding gives opaque pixels. Safe on any thread.
/// </summary>
internal static class JpegCodec
{
    public static byte[] Encode(byte[] bottomFirst, int width, int height, int quality)
    {
        quality = Math.Clamp(quality, 1, 100);
        return TurboJpeg.Library?.Encode(bottomFirst, width, height, quality)
               ?? SkiaPixels.EncodeJpeg(bottomFirst.AsSpan(0, width * height * Texture2D.BytesPerPixel), width, height, quality);
    }

    /// <summary>Whether the bytes start like a JPEG file (start-of-image marker).</summary>
    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length > 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>Pixels of any image Skia reads, JPEG through libjpeg-turbo when it is there; null for anything not readable whole.</summary>
    public static byte[]? TryDecode(byte[] data, int maxSide, out int width, out int height) =>
        TryDecode(data, data?.Length ?? 0, maxSide, out width, out height);

    /// <summary>The same for the first <paramref name="length"/> bytes of <paramref name="data"/> (a pooled buffer).</summary>
    public static byte[]? TryDecode(byte[] data, int length, int maxSide, out int width, out int height)
    {
        width = height = 0;
        if (data is null || length <= 0 || length > data.Length) return null;
        var bytes = data.AsSpan(0, length);
        if (IsJpeg(bytes) && TurboJpeg.Library is { } turbo) return turbo.Decode(data, length, maxSide, out width, out height);
        return SkiaPixels.TryDecode(bytes, maxSide, out width, out height);
    }
}
