/*
 * Paints a chevron as one open, stroked path of three points. The first read of a direction draws
 * its sprite and keeps it in a static field for later reads.
 */
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>A white chevron pointing left or right: the return button's mark and the font arrows.</summary>
internal static class ArrowArt
{
    private const int Size = 96;

    private static Sprite? s_Left, s_Right;

    public static Sprite Left => s_Left ??= Draw(left: true);
    public static Sprite Right => s_Right ??= Draw(left: false);

    private static Sprite Draw(bool left)
    {
        var (bitmap, canvas) = DesignSprites.Canvas(Size);
        using (canvas)
        using (var stroke = ArtKit.Stroke(SKColors.White, Size * 0.13f))
        using (var path = new SKPath())
        {
            // The two directions mirror each other about the centre: left has its tip at x 30.7
            // and its tail at 57.6, right 65.3 and 38.4.
            float tip = left ? Size * 0.32f : Size * 0.68f, tail = left ? Size * 0.60f : Size * 0.40f;
            path.MoveTo(tail, Size * 0.22f);
            path.LineTo(tip, Size * 0.5f);
            path.LineTo(tail, Size * 0.78f);
            canvas.DrawPath(path, stroke);
        }
        return DesignSprites.From(bitmap, left ? "arrow-left" : "arrow-right");
    }
}
