using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Painting;

/// <summary>
/// What a paintable texture holds when clean: its base texture stretched over the whole layout and tinted
/// by its base colour, or the plain base colour when there is no base texture. Any base size works; a base
/// of the layout's own size is read texel for texel.
/// </summary>
internal readonly ref struct PaintBase
{
    private readonly ReadOnlySpan<byte> m_Pixels;
    private readonly int m_BaseWidth, m_BaseHeight, m_Width, m_Height;
    private readonly Color m_Plain;
    private readonly Vector4 m_Color;
    private readonly bool m_HasTexture, m_SameSize;

    public PaintBase(Texture2D? texture, Color color, int width, int height)
    {
        m_Plain = color;
        m_Color = color.ToVector4();
        m_Width = width;
        m_Height = height;
        m_HasTexture = texture != null;
        if (texture == null) return;
        m_Pixels = texture.RawPixels;
        m_BaseWidth = texture.Width;
        m_BaseHeight = texture.Height;
        m_SameSize = texture.Width == width && texture.Height == height;
    }

    /// <summary>Base value of the layout pixel with index <paramref name="pixel"/> (row-major, bottom row first).</summary>
    public Vector4 At(int pixel)
    {
        if (!m_HasTexture) return m_Color;
        if (m_SameSize)
        {
            int o = pixel * 4;
            return new Vector4(m_Pixels[o], m_Pixels[o + 1], m_Pixels[o + 2], m_Pixels[o + 3]) * (1f / 255f) * m_Color;
        }
        int y = pixel / m_Width, x = pixel - y * m_Width;
        return PaintKernel.Sample(m_Pixels, m_BaseWidth, m_BaseHeight, (x + 0.5f) / m_Width, (y + 0.5f) / m_Height) * m_Color;
    }

    /// <summary>Writes the base over the whole of <paramref name="texture"/>, a texture of the layout's size.</summary>
    public void FillAll(Texture2D texture)
    {
        if (!m_HasTexture)
        {
            texture.Fill(m_Plain);
            return;
        }
        var target = texture.RawPixels;
        int count = m_Width * m_Height;
        for (int p = 0; p < count; p++)
        {
            var v = At(p) * 255f;
            int o = p * 4;
            target[o] = ToByte(v.X);
            target[o + 1] = ToByte(v.Y);
            target[o + 2] = ToByte(v.Z);
            target[o + 3] = ToByte(v.W);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);
}
