/*
 * Wraps the native TurboJPEG library to compress RGBA pixels to JPEG and decompress them again.
 * Encode and Decode each reuse their own native handle, created with the object and released by
 * Dispose, so neither may be called after it. Both throw when the native call returns non-zero.
 */
using System.Runtime.InteropServices;

namespace Kitroom.Bench;

/// <summary>
/// The yardstick for the game's JPEG work: libjpeg-turbo's own TurboJPEG calls, SIMD paths and all, on pixels
/// already in place, nothing copied, nothing else done. One handle each way, kept for the whole run.
/// </summary>
internal sealed class TurboJpegBaseline : IDisposable
{
    private const string Library = "libturbojpeg.so.0";
    /// <summary>
    /// Both pixel directions share these, so the first row in memory is the bottom of the picture.
    /// </summary>
    private const int PixelFormatRgba = 7, Subsampling420 = 2, FlagBottomUp = 2;

    private readonly IntPtr m_Compress = tjInitCompress();
    private readonly IntPtr m_Decompress = tjInitDecompress();

    public byte[] Encode(byte[] rgba, int width, int height, int quality)
    {
        // A null pointer with size zero makes the library allocate the output buffer itself.
        IntPtr jpeg = IntPtr.Zero;
        nuint size = 0;
        if (tjCompress2(m_Compress, rgba, width, width * 4, height, PixelFormatRgba, ref jpeg, ref size, Subsampling420, quality, FlagBottomUp) != 0)
            throw new InvalidOperationException("tjCompress2 failed");
        var bytes = new byte[(int)size];
        // The copy must precede tjFree, which releases the native memory.
        Marshal.Copy(jpeg, bytes, 0, bytes.Length);
        tjFree(jpeg);
        return bytes;
    }

    public void Decode(byte[] jpeg, byte[] rgba, int width, int height)
    {
        // Native code cannot see the array's length, so rgba must hold width * 4 * height bytes:
        // 1,048,576 for 512 × 512.
        if (tjDecompress2(m_Decompress, jpeg, (nuint)jpeg.Length, rgba, width, width * 4, height, PixelFormatRgba, FlagBottomUp) != 0)
            throw new InvalidOperationException("tjDecompress2 failed");
    }

    public void Dispose()
    {
        tjDestroy(m_Compress);
        tjDestroy(m_Decompress);
    }

    [DllImport(Library)] private static extern IntPtr tjInitCompress();
    [DllImport(Library)] private static extern IntPtr tjInitDecompress();
    [DllImport(Library)] private static extern int tjDestroy(IntPtr handle);
    [DllImport(Library)] private static extern void tjFree(IntPtr buffer);

    [DllImport(Library)]
    private static extern int tjCompress2(IntPtr handle, byte[] source, int width, int pitch, int height, int pixelFormat,
        ref IntPtr jpeg, ref nuint jpegSize, int subsampling, int quality, int flags);

    [DllImport(Library)]
    private static extern int tjDecompress2(IntPtr handle, byte[] jpeg, nuint jpegSize, byte[] destination, int width, int pitch, int height, int pixelFormat, int flags);
}
