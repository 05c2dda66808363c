/*
 * Walks the target's pixels and looks each one up in the text's picture. Draw turns the quad's
 * rectangle into a pixel range, maps each pixel centre to picture coordinates and gets a blended
 * colour from Sample, which reads alpha-weighted texels through At; Draw then divides the weight
 * out and ToByte stores the result. Pixels the text does not cover keep what the target already
 * held, as nothing here clears it.
 */
using System.Numerics;
using Kitroom.Engine.Rendering;

/// <summary>
/// Lays a text's picture into a texture through an orthographic frame (left, right, bottom, top in the text's
/// own units), sampling with colours weighted by their coverage so the letters keep clean edges.
/// </summary>
internal static class TextBlit
{
    public static void Draw(Texture2D picture, RenderQuad quad, Vector4 frame, Texture2D target)
    {
        int w = target.Width, h = target.Height;
        float unitsPerX = (frame.Y - frame.X) / w, unitsPerY = (frame.W - frame.Z) / h;
        var rect = quad.LocalRect;
        // Rounds outward, then clamps to the target: with 256 pixels over a frame from -256 to
        // 256, one pixel is 2 units, so a left edge at -100 starts at pixel 78.
        int x0 = Math.Max(0, (int)MathF.Floor((rect.X - frame.X) / unitsPerX));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling((rect.XMax - frame.X) / unitsPerX));
        int y0 = Math.Max(0, (int)MathF.Floor((rect.Y - frame.Z) / unitsPerY));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling((rect.YMax - frame.Z) / unitsPerY));
        var source = picture.RawPixels;
        var pixels = target.RawPixels;
        var uvSize = quad.UvMax - quad.UvMin;
        for (int y = y0; y <= y1; y++)
        {
            float ly = frame.Z + (y + 0.5f) * unitsPerY;
            float v = quad.UvMin.Y + (ly - rect.Y) / rect.Height * uvSize.Y;
            if (v < 0f || v > 1f) continue;
            for (int x = x0; x <= x1; x++)
            {
                float lx = frame.X + (x + 0.5f) * unitsPerX;
                float u = quad.UvMin.X + (lx - rect.X) / rect.Width * uvSize.X;
                if (u < 0f || u > 1f) continue;
                var c = Sample(source, picture.Width, picture.Height, u, v);
                if (c.W <= 0f) continue;
                int o = (y * w + x) * 4;
                // Half opaque white and half transparent gives 0.5 / 0.5 = 1, so the edge stays
                // white with alpha 128. The pixel is replaced, not blended.
                pixels[o] = ToByte(c.X / c.W);
                pixels[o + 1] = ToByte(c.Y / c.W);
                pixels[o + 2] = ToByte(c.Z / c.W);
                pixels[o + 3] = ToByte(c.W);
            }
        }
    }

    /// <summary>Bilinear, clamped at the edges, with colour premultiplied by alpha: (r·a, g·a, b·a, a) in 0..1.</summary>
    private static Vector4 Sample(ReadOnlySpan<byte> p, int w, int h, float u, float v)
    {
        float fx = u * w - 0.5f, fy = v * h - 0.5f;
        int xa = (int)MathF.Floor(fx), ya = (int)MathF.Floor(fy);
        float tx = fx - xa, ty = fy - ya;
        int xb = Math.Clamp(xa + 1, 0, w - 1), yb = Math.Clamp(ya + 1, 0, h - 1);
        // Clamped only after tx and xb are taken: at u = 0, xa is -1 and xb is 0, so both end on
        // texel 0.
        xa = Math.Clamp(xa, 0, w - 1);
        ya = Math.Clamp(ya, 0, h - 1);
        var bottom = Vector4.Lerp(At(p, w, xa, ya), At(p, w, xb, ya), tx);
        var top = Vector4.Lerp(At(p, w, xa, yb), At(p, w, xb, yb), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    private static Vector4 At(ReadOnlySpan<byte> p, int w, int x, int y)
    {
        int o = (y * w + x) * 4;
        float a = p[o + 3] * (1f / 255f);
        return new Vector4(p[o] * a, p[o + 1] * a, p[o + 2] * a, 0f) * (1f / 255f) + new Vector4(0f, 0f, 0f, a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
