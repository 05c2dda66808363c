using System.Runtime.InteropServices;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// libjpeg-turbo through its TurboJPEG interface, with its SIMD paths: several times faster than the JPEG codec
/// built into Skia, which matters for the five maps stored at the end of every level and read back for the kit
/// room. Loaded once if the system has it (Debian: libturbojpeg0); <see cref="Library"/> is null otherwise and
/// Skia's codec serves. Every call makes its own handle, so calls from several threads at once are safe.
/// </summary>
internal sealed class TurboJpeg
{
    private const int PixelFormatRgba = 7;
    private const int Subsampling420 = 2;
    // Rows come bottom first, as our textures keep them, so no flipped copy is made either way.
    private const int FlagBottomUp = 2;

    private delegate IntPtr InitFn();
    private delegate int DestroyFn(IntPtr handle);
    private delegate void FreeFn(IntPtr buffer);
    private delegate int CompressFn(IntPtr handle, byte[] source, int width, int pitch, int height, int pixelFormat,
        ref IntPtr jpeg, ref nuint jpegSize, int subsampling, int quality, int flags);
    private delegate int HeaderFn(IntPtr handle, byte[] jpeg, nuint jpegSize, out int width, out int height, out int subsampling, out int colorspace);
    private delegate int DecompressFn(IntPtr handle, byte[] jpeg, nuint jpegSize, byte[] destination, int width, int pitch, int height, int pixelFormat, int flags);

    private static readonly string[] s_Names = ["libturbojpeg.so.0", "libturbojpeg.so", "turbojpeg", "libturbojpeg.0.dylib", "libturbojpeg.dylib"];

    /// <summary>The library, or null when this machine has none.</summary>
    public static readonly TurboJpeg? Library = Load();

    private readonly InitFn m_InitCompress;
    private readonly InitFn m_InitDecompress;
    private readonly DestroyFn m_Destroy;
    private readonly FreeFn m_Free;
    private readonly CompressFn m_Compress;
    private readonly HeaderFn m_Header;
    private readonly DecompressFn m_Decompress;

    private TurboJpeg(IntPtr library)
    {
        m_InitCompress = Export<InitFn>(library, "tjInitCompress");
        m_InitDecompress = Export<InitFn>(library, "tjInitDecompress");
        m_Destroy = Export<DestroyFn>(library, "tjDestroy");
        m_Free = Export<FreeFn>(library, "tjFree");
        m_Compress = Export<CompressFn>(library, "tjCompress2");
        m_Header = Export<HeaderFn>(library, "tjDecompressHeader3");
        m_Decompress = Export<DecompressFn>(library, "tjDecompress2");
    }

    /// <summary>A JPEG (4:2:0) of bottom-first RGBA8 pixels; alpha is ignored. Null when the library refused.</summary>
    public byte[]? Encode(byte[] bottomFirst, int width, int height, int quality)
    {
        IntPtr handle = m_InitCompress();
        if (handle == IntPtr.Zero) return null;
        IntPtr jpeg = IntPtr.Zero;
        nuint size = 0;
        try
        {
            if (m_Compress(handle, bottomFirst, width, width * Texture2D.BytesPerPixel, height, PixelFormatRgba,
                    ref jpeg, ref size, Subsampling420, quality, FlagBottomUp) != 0) return null;
            var bytes = new byte[checked((int)size)];
            Marshal.Copy(jpeg, bytes, 0, bytes.Length);
            return bytes;
        }
        finally
        {
            if (jpeg != IntPtr.Zero) m_Free(jpeg);
            m_Destroy(handle);
        }
    }

    /// <summary>
    /// Bottom-first RGBA8 pixels of a JPEG (alpha 255), or null for anything it cannot read whole: a truncated file
    /// only gives a warning in libjpeg-turbo, which counts as a failure here.
    /// </summary>
    public byte[]? Decode(byte[] jpeg, int length, int maxSide, out int width, out int height)
    {
        width = height = 0;
        IntPtr handle = m_InitDecompress();
        if (handle == IntPtr.Zero) return null;
        try
        {
            if (m_Header(handle, jpeg, (nuint)length, out int w, out int h, out _, out _) != 0) return null;
            if (w <= 0 || h <= 0 || w > maxSide || h > maxSide) return null;
            // Every byte is written by the decoder, so the buffer need not be cleared first.
            var pixels = GC.AllocateUninitializedArray<byte>(w * h * Texture2D.BytesPerPixel);
            if (m_Decompress(handle, jpeg, (nuint)length, pixels, w, w * Texture2D.BytesPerPixel, h, PixelFormatRgba, FlagBottomUp) != 0) return null;
            (width, height) = (w, h);
            return pixels;
        }
        finally
        {
            m_Destroy(handle);
        }
    }

    private static TurboJpeg? Load()
    {
        foreach (string name in s_Names)
        {
            if (!NativeLibrary.TryLoad(name, out IntPtr library)) continue;
            try
            {
                return new TurboJpeg(library);
            }
            catch (EntryPointNotFoundException)
            {
                NativeLibrary.Free(library);
            }
        }
        return null;
    }

    private static T Export<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}
