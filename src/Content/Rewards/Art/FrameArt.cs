using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Rewards.Art;

/// <summary>A cell's frame: a white rounded outline that slices in nine, thin at rest and thick when chosen.</summary>
internal static class FrameArt
{
    public const int Size = 96;
    public const float Radius = 40f;

    public static SKBitmap Outline(float width)
    {
        var bitmap = ArtKit.NewBitmap(Size, Size);
        using var c = new SKCanvas(bitmap);
        using var stroke = ArtKit.Stroke(SKColors.White, width);
        float inset = width / 2f;
        c.DrawRoundRect(new SKRect(inset, inset, Size - inset, Size - inset), Radius - inset, Radius - inset, stroke);
        return bitmap;
    }
}
