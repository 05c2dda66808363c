using System.Numerics;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Guidance;

/// <summary>How every picture of the guidance folder becomes a sprite: drawn once on a Skia canvas, then kept.</summary>
internal static class GuidanceArt
{
    /// <summary>A sprite of <paramref name="width"/> × <paramref name="height"/> pixels drawn by <paramref name="draw"/>.</summary>
    public static Sprite Draw(string name, int width, int height, Action<SKCanvas> draw, float border = 0f)
    {
        using var bitmap = ArtKit.NewBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var texture = Texture2D.FromSkBitmap(bitmap, name);
        texture.WrapMode = TextureWrapMode.Clamp;
        var sprite = Sprite.Create(texture);
        if (border > 0f) sprite.Border = new Vector4(border, border, border, border);
        return sprite;
    }
}
