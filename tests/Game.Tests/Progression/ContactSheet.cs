/*
 * Places the pictures row by row on one bitmap, scales each into its cell, and writes the result
 * as a PNG to the given path, replacing a file already there.
 */
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Game.Tests.Progression;

/// <summary>Every catalogue picture on one PNG, each in a grey cell the size the scroller shows, to look at.</summary>
internal static class ContactSheet
{
    private const int Cell = 200;
    private const int Columns = 12;

    public static void Write(IReadOnlyList<Texture2D> pictures, string path)
    {
        // Rounds up so that a partly filled row gets its space: 13 pictures give (13 + 11) / 12 =
        // 2 rows.
        int rows = (pictures.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * Cell, rows * Cell);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x3A, 0x44, 0x55));
        using var cell = new SKPaint { Color = new SKColor(0x55, 0x60, 0x72), IsAntialias = true };
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < pictures.Count; i++)
        {
            float x = i % Columns * Cell, y = i / Columns * Cell;
            canvas.DrawRoundRect(x + 3, y + 3, Cell - 6, Cell - 6, 18, 18, cell);
            using var bitmap = pictures[i].ToSkBitmap();
            using var image = SKImage.FromBitmap(bitmap);
            // The margin of 10 leaves 180 by 180 pixels, and a picture that is not square is
            // stretched to fit.
            canvas.DrawImage(image, new SKRect(x + 10, y + 10, x + Cell - 10, y + Cell - 10), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
