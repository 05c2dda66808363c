using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Rewards.Art;

/// <summary>The colour goal's spray can, white for an image to tint: the empty can and its filling share the shape.</summary>
internal static class GoalArt
{
    public const int Width = 160;
    public const int Height = 256;

    public static SKBitmap SprayCan()
    {
        var bitmap = ArtKit.NewBitmap(Width, Height);
        using var c = new SKCanvas(bitmap);
        using var white = ArtKit.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(20, 70, 140, 250), 22, 22, white);
        c.DrawRoundRect(new SKRect(46, 34, 114, 80), 12, 12, white);
        c.DrawRoundRect(new SKRect(62, 6, 98, 40), 8, 8, white);
        c.DrawRect(new SKRect(96, 14, 124, 26), white);
        return bitmap;
    }
}
