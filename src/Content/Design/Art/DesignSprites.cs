using System.Numerics;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>Turns the design screens' drawings into sprites: drawn once per run, shared by every scene load.</summary>
internal static class DesignSprites
{
    /// <summary>A sprite of a drawing; <paramref name="border"/> above 0 makes it slice in nine.</summary>
    public static Sprite From(SKBitmap bitmap, string name, float border = 0f)
    {
        using (bitmap)
        {
            var texture = Texture2D.FromSkBitmap(bitmap, name);
            texture.WrapMode = TextureWrapMode.Clamp;
            var sprite = Sprite.Create(texture);
            if (border > 0f) sprite.Border = new Vector4(border);
            return sprite;
        }
    }

    /// <summary>A square canvas of <paramref name="size"/> pixels to draw one picture on.</summary>
    public static (SKBitmap Bitmap, SKCanvas Canvas) Canvas(int size) => Canvas(size, size);

    public static (SKBitmap Bitmap, SKCanvas Canvas) Canvas(int width, int height)
    {
        var bitmap = ArtKit.NewBitmap(width, height);
        var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        return (bitmap, canvas);
    }
}
