using SkiaSharp;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// The one place where our bottom-row-first, unpremultiplied RGBA8 pixels meet Skia's top-row-first bitmaps.
/// Skia draws only into premultiplied surfaces but its codecs read and write unpremultiplied data, so every
/// crossing names its alpha type explicitly and lets Skia do the conversion.
/// </summary>
internal static class SkiaPixels
{
    /// <summary>No colour space: values pass through untouched, as the jersey maps are data as much as colour.</summary>
    public static SKImageInfo Info(int width, int height, SKAlphaType alphaType) =>
        new(width, height, SKColorType.Rgba8888, alphaType);

    /// <summary>A new bitmap holding the pixels, top row first.</summary>
    public static SKBitmap ToBitmap(ReadOnlySpan<byte> bottomFirst, int width, int height, SKAlphaType alphaType)
    {
        var unpremul = new SKBitmap(Info(width, height, SKAlphaType.Unpremul));
        CopyFlipped(bottomFirst, width * Texture2D.BytesPerPixel, unpremul.GetPixelSpan(), unpremul.RowBytes, height);
        if (alphaType == SKAlphaType.Unpremul) return unpremul;
        using (unpremul)
        {
            var result = new SKBitmap(Info(width, height, alphaType));
            using var src = unpremul.PeekPixels();
            using var dst = result.PeekPixels();
            src.ReadPixels(dst);
            return result;
        }
    }

    /// <summary>Any bitmap (any colour and alpha type) as bottom-first unpremultiplied RGBA8.</summary>
    public static byte[] FromBitmap(SKBitmap source)
    {
        using var unpremul = new SKBitmap(Info(source.Width, source.Height, SKAlphaType.Unpremul));
        using (var src = source.PeekPixels())
        using (var dst = unpremul.PeekPixels())
        {
            if (src is null || !src.ReadPixels(dst))
                throw new ArgumentException($"Cannot read pixels of a {source.ColorType} bitmap", nameof(source));
        }
        return FlippedCopy(unpremul);
    }

    /// <summary>Decodes PNG or JPEG (or any format Skia reads); null on anything it cannot read whole.</summary>
    public static byte[]? TryDecode(ReadOnlySpan<byte> data, int maxSide, out int width, out int height)
    {
        width = height = 0;
        if (data.Length == 0) return null;
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec is null) return null;
        var size = codec.Info.Size;
        if (size.Width <= 0 || size.Height <= 0 || size.Width > maxSide || size.Height > maxSide) return null;
        using var bitmap = new SKBitmap(Info(size.Width, size.Height, SKAlphaType.Unpremul));
        // A truncated file decodes "incompletely" with the rest filled in: treat it as bad data.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        width = size.Width;
        height = size.Height;
        return FlippedCopy(bitmap);
    }

    /// <summary>
    /// Decodes at the size the codec reaches nearest under <paramref name="fit"/> on its longer side without
    /// decoding whole first (a JPEG scales by halves inside the decoder), then resamples what is still larger;
    /// never enlarges. Null on anything it cannot read whole.
    /// </summary>
    public static byte[]? TryDecodeToFit(byte[] data, int maxSide, int fit, out int width, out int height)
    {
        width = height = 0;
        if (data is null || data.Length == 0 || fit <= 0) return null;
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec is null) return null;
        var full = codec.Info.Size;
        if (full.Width <= 0 || full.Height <= 0 || full.Width > maxSide || full.Height > maxSide) return null;
        float want = Math.Min(1f, (float)fit / Math.Max(full.Width, full.Height));
        // The codec rounds its scale up, so what it gives is never smaller than asked for.
        var size = codec.GetScaledDimensions(want);
        using var decoded = new SKBitmap(Info(size.Width, size.Height, SKAlphaType.Unpremul));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success) return null;
        float scale = Math.Min(1f, (float)fit / Math.Max(size.Width, size.Height));
        if (scale >= 1f)
        {
            width = size.Width;
            height = size.Height;
            return FlippedCopy(decoded);
        }
        var target = Info(Math.Max(1, (int)MathF.Round(size.Width * scale)), Math.Max(1, (int)MathF.Round(size.Height * scale)), SKAlphaType.Unpremul);
        using var resized = decoded.Resize(target, new SKSamplingOptions(SKCubicResampler.Mitchell));
        if (resized is null) return null;
        width = target.Width;
        height = target.Height;
        return FlippedCopy(resized);
    }

    public static byte[] EncodePng(ReadOnlySpan<byte> bottomFirst, int width, int height) =>
        Encode(bottomFirst, width, height, pixmap => pixmap.Encode(SKPngEncoderOptions.Default));

    /// <summary>JPEG keeps no alpha: the colour channels are written as they are, as if fully opaque.</summary>
    public static byte[] EncodeJpeg(ReadOnlySpan<byte> bottomFirst, int width, int height, int quality) =>
        Encode(bottomFirst, width, height, pixmap => pixmap.Encode(new SKJpegEncoderOptions(
            Math.Clamp(quality, 1, 100), SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore)));

    private static byte[] Encode(ReadOnlySpan<byte> bottomFirst, int width, int height, Func<SKPixmap, SKData?> encode)
    {
        using var bitmap = ToBitmap(bottomFirst, width, height, SKAlphaType.Unpremul);
        using var pixmap = bitmap.PeekPixels();
        using var data = encode(pixmap) ?? throw new InvalidOperationException("Skia could not encode the image");
        return data.ToArray();
    }

    private static byte[] FlippedCopy(SKBitmap topFirst)
    {
        int rowBytes = topFirst.Width * Texture2D.BytesPerPixel;
        var pixels = new byte[rowBytes * topFirst.Height];
        CopyFlipped(topFirst.GetPixelSpan(), topFirst.RowBytes, pixels, rowBytes, topFirst.Height);
        return pixels;
    }

    /// <summary>Copies rows in reverse order; strides may differ, the copied row length is the destination's width.</summary>
    private static void CopyFlipped(ReadOnlySpan<byte> src, int srcStride, Span<byte> dst, int dstStride, int height)
    {
        int rowBytes = Math.Min(srcStride, dstStride);
        for (int row = 0; row < height; row++)
            src.Slice(row * srcStride, rowBytes).CopyTo(dst.Slice((height - 1 - row) * dstStride, rowBytes));
    }
}
