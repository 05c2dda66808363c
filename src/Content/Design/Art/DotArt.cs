using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>A plain white disc with a soft edge, tinted where it is used.</summary>
internal static class DotArt
{
    private const int Size = 64;

    private static Sprite? s_Dot;

    public static Sprite Dot => s_Dot ??= Draw();

    private static Sprite Draw()
    {
        var (bitmap, canvas) = DesignSprites.Canvas(Size);
        using (canvas)
        using (var paint = ArtKit.Fill(SKColors.White))
            canvas.DrawCircle(Size * 0.5f, Size * 0.5f, Size * 0.46f, paint);
        return DesignSprites.From(bitmap, "dot");
    }
}
