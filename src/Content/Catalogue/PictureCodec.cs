using System.Buffers.Binary;
using System.IO.Compression;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// A picture as the cache keeps it: its width and height (int32, little-endian) and its pixels as the texture
/// holds them, compressed. Exact: what is read back is the drawn picture, byte for byte.
/// </summary>
internal static class PictureCodec
{
    public static byte[] Encode(Texture2D texture)
    {
        using var output = new MemoryStream();
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, texture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], texture.Height);
        output.Write(size);
        using (var deflate = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(texture.RawPixels);
        return output.ToArray();
    }

    /// <summary>The picture, or null when the payload is not a picture of that size.</summary>
    public static Texture2D? Decode(ArraySegment<byte> payload, int width, int height, string name)
    {
        var span = payload.AsSpan();
        if (span.Length < 8 || BinaryPrimitives.ReadInt32LittleEndian(span) != width || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != height)
            return null;
        var texture = new Texture2D(width, height, name);
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(payload.Array!, payload.Offset + 8, payload.Count - 8, writable: false), CompressionMode.Decompress);
            inflate.ReadExactly(texture.RawPixels);
            // Nothing may follow the pixels.
            return inflate.ReadByte() < 0 ? texture : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }
}
