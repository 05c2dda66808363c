using System.Runtime.InteropServices;
using Kitroom.Engine.Rendering;
using Raylib_cs;
using EngineTexture2D = Kitroom.Engine.Rendering.Texture2D;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// Moves engine texture pixels into GPU textures, whole or only a changed rectangle, and counts the texels
/// sent, so a test can tell a painted stroke's upload from a whole map's.
/// </summary>
internal sealed unsafe class TextureUploader
{
    private byte[] m_Rows = [];

    /// <summary>Texels sent so far, first uploads included.</summary>
    public long TexelsUploaded { get; private set; }

    /// <summary>
    /// A new GPU texture holding the whole texture, and with <paramref name="mipmapped"/> every mipmap level too,
    /// made from the pixels in hand. Art made on demand and never changed keeps no copy in memory beside it: its
    /// pixels are made again should anything need them. The level chain lives outside the managed heap only for
    /// the upload, so the start does not leave megabytes of it behind for a later collection.
    /// </summary>
    public uint Load(EngineTexture2D texture, bool mipmapped = false)
    {
        TexelsUploaded += (long)texture.Width * texture.Height;
        uint id;
        if (mipmapped)
        {
            int size = MipChain.ByteSize(texture.Width, texture.Height);
            byte* pixels = (byte*)NativeMemory.Alloc((nuint)size);
            try
            {
                int levels = MipChain.Build(texture.RawPixels, texture.Width, texture.Height, new Span<byte>(pixels, size));
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, levels);
            }
            finally
            {
                NativeMemory.Free(pixels);
            }
        }
        else
        {
            fixed (byte* pixels = texture.RawPixels)
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        texture.ReleasePixels();
        return id;
    }

    /// <summary>Sends the pixels of <paramref name="rect"/> into <paramref name="id"/>, a GPU texture of the texture's size.</summary>
    public void Write(uint id, EngineTexture2D texture, PixelRect rect)
    {
        if (rect.IsEmpty) return;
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
            Rlgl.UpdateTexture(id, rect.X, rect.Y, rect.Width, rect.Height, PixelFormat.UncompressedR8G8B8A8, data);
        TexelsUploaded += (long)rect.Width * rect.Height;
    }
}
