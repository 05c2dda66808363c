using System.Numerics;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>
/// Turns the design screens' drawings into sprites the way the interface's own art is made: drawn the first
/// time one is shown, or read from the content cache, and shared by every scene load.
/// </summary>
internal static class DesignSprites
{
    /// <summary>
    /// A sprite of the square picture of <paramref name="size"/> pixels that <paramref name="draw"/> paints on a
    /// clear canvas; <paramref name="border"/> above 0 makes it slice in nine.
    /// </summary>
    public static Sprite Drawn(string name, int size, Action<SKCanvas> draw, float border = 0f)
    {
        var sprite = UiArt.Drawn(name, size, size, () => ArtKit.Picture(size, size, draw));
        if (border > 0f) sprite.Border = new Vector4(border);
        return sprite;
    }
}
