using System.Globalization;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;

/// <summary>The texture conversions of finished-jersey storage.</summary>
public static class TextureExtensions
{
    /// <summary>Quality of the stored JPEG maps: the encoder's default.</summary>
    public const int JpegQuality = 75;

    private const float BytesPerMebibyte = 1024f * 1024f;

    /// <summary>
    /// A new texture holding what the render texture shows: its pixels as last read back to the CPU, or
    /// transparent black when it was never read back.
    /// </summary>
    public static Texture2D toTexture2D(this RenderTexture rTex)
    {
        var texture = new Texture2D(rTex.Width, rTex.Height, rTex.Name);
        if (rTex.Pixels is { } pixels && pixels.Width == rTex.Width && pixels.Height == rTex.Height)
            pixels.RawPixels.CopyTo(texture.RawPixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The texture as a JPEG file at the default quality, in standard Base64.</summary>
    public static string TextureToString(Texture2D i_Texture)
    {
        byte[] jpeg = i_Texture.EncodeToJPG(JpegQuality);
        Log.Info((jpeg.Length / BytesPerMebibyte).ToString(CultureInfo.InvariantCulture) + " MegaBytes Saved");
        return Convert.ToBase64String(jpeg);
    }
}
