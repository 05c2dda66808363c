using Enums;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Store;

/// <summary>
/// A tile of each sport's floor, repeating along the room and towards the viewer: a mown pitch, a hardwood
/// court, turf with a yard line, a clay infield. Each carries one painted line of its sport.
/// </summary>
internal static class FloorArt
{
    private const int Size = 512;

    private static readonly Texture2D[] s_Drawn = RoomTiles.PerSport("Kit room floor", Size, Size, Draw);

    /// <summary>The sport's floor, drawn the first time it is shown and shared by every room after.</summary>
    public static Texture2D For(JerseySportCategory sport) => s_Drawn[(int)sport];

    private static void Draw(SKCanvas c, RoomLook look)
    {
        switch (look.Sport)
        {
            case JerseySportCategory.basketball: Court(c, look); break;
            case JerseySportCategory.americanfootball: Turf(c, look); break;
            case JerseySportCategory.baseball: Clay(c, look); break;
            default: Pitch(c, look); break;
        }
    }

    /// <summary>Two mowing stripes of grass and a white line across.</summary>
    private static void Pitch(SKCanvas c, RoomLook look)
    {
        Speckle(c, look.Floor, 0.18f, 3, 64);
        using var stripe = ArtKit.Fill(SKColors.White.WithAlpha(18));
        c.DrawRect(0, 0, Size / 2f, Size, stripe);
        Line(c, look.FloorLine, Size * 0.82f, 10f);
    }

    /// <summary>Boards along the room, each with its own grain and tone, and the red of a painted key.</summary>
    private static void Court(SKCanvas c, RoomLook look)
    {
        const int boards = 8;
        var noise = new TileNoise(5);
        float board = Size / (float)boards;
        for (int i = 0; i < boards; i++)
        {
            var tone = ArtKit.Shade(look.Floor, (noise.Lattice(i, 3) - 0.5f) * 0.25f);
            using var fill = ArtKit.Fill(tone);
            c.DrawRect(0, i * board, Size, board, fill);
            using var grain = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, IsAntialias = true };
            for (int g = 0; g < 7; g++)
            {
                grain.Color = ArtKit.Shade(tone, -0.18f).WithAlpha(90);
                float y = i * board + board * (g + 0.5f) / 7f;
                using var path = new SKPath();
                path.MoveTo(0, y);
                for (int x = 0; x <= Size; x += 16) path.LineTo(x, y + 2.2f * (noise.At(x / (float)Size, (i * 7 + g) / 64f, 8, 64) - 0.5f) * 3f);
                c.DrawPath(path, grain);
            }
            using var seam = ArtKit.Fill(new SKColor(0, 0, 0, 70));
            c.DrawRect(0, i * board, Size, 2, seam);
        }
        Line(c, look.FloorLine, Size * 0.8f, 14f);
    }

    /// <summary>Turf with a yard line and its hash marks.</summary>
    private static void Turf(SKCanvas c, RoomLook look)
    {
        Speckle(c, look.Floor, 0.22f, 11, 96);
        Line(c, look.FloorLine, Size * 0.5f, 9f);
        using var hash = ArtKit.Fill(look.FloorLine.WithAlpha(220));
        for (int i = 0; i < 4; i++) c.DrawRect(Size * (0.125f + 0.25f * i) - 3, Size * 0.2f, 6, 28, hash);
    }

    /// <summary>Raked clay and a chalk line.</summary>
    private static void Clay(SKCanvas c, RoomLook look)
    {
        Speckle(c, look.Floor, 0.16f, 23, 128);
        using var rake = ArtKit.Stroke(ArtKit.Shade(look.Floor, -0.12f).WithAlpha(120), 2f);
        for (int i = 0; i < 24; i++) c.DrawLine(0, i * Size / 24f + 6, Size, i * Size / 24f + 2, rake);
        Line(c, look.FloorLine, Size * 0.7f, 8f);
    }

    /// <summary>
    /// The colour with a fractal mottle, as of grass blades or grains: drawn small and laid over the tile
    /// smoothly enlarged, which is both softer and far quicker than drawing it at full size.
    /// </summary>
    private static void Speckle(SKCanvas c, SKColor colour, float depth, int seed, int cells)
    {
        const int small = 128;
        var noise = new TileNoise(seed);
        using var mottle = ArtKit.NewBitmap(small, small);
        for (int y = 0; y < small; y++)
            for (int x = 0; x < small; x++)
            {
                float n = noise.Fractal(x / (float)small, y / (float)small, cells / 8, 4) - 0.5f;
                mottle.SetPixel(x, y, ArtKit.Shade(colour, n * depth * 2f));
            }
        using var image = SKImage.FromBitmap(mottle);
        c.DrawImage(image, SKRect.Create(0, 0, Size, Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    private static void Line(SKCanvas c, SKColor colour, float y, float width)
    {
        using var paint = ArtKit.Fill(colour.WithAlpha(230));
        c.DrawRect(0, y - width / 2f, Size, width, paint);
    }
}
