using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The cut icons of the shape scroller: a flat white jersey, its trim in the sport's colour.</summary>
public static class CutArt
{
    private static readonly SKColor s_Outline = new(0x2C, 0x3A, 0x4B);

    public static SKBitmap Icon(GarmentShape shape, SKColor trim, int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        float m = size * 0.06f;
        var outline = new ShirtOutline(shape, new SKRect(m, m, size - m, size - m), back: false);
        var white = new SKColor(0xF7, 0xF9, 0xFC);
        ShirtPainter.DrawGarment(canvas, outline, size, body: shader => shader.Fill(ShirtPainter.Fabric(outline, white)),
            trim, s_Outline);
        return bitmap;
    }
}
