using Enums;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Store;

/// <summary>
/// One bay's width of a sport's back wall, from the floor to the top of the wall: the wall colour lit by the
/// bay's lamp and by the spot over its showcase, a panelled dado behind the showcases, the frieze with the
/// sport's ball, and a seam at each side where the bay's posts stand. The tile repeats along the room.
/// </summary>
internal static class WallArt
{
    private const int Width = 256, Height = 1024;

    private static readonly Texture2D[] s_Drawn = RoomTiles.PerSport("Kit room wall", Width, Height, Draw);

    /// <summary>The sport's wall, drawn the first time it is shown and shared by every room after.</summary>
    public static Texture2D For(JerseySportCategory sport) => s_Drawn[(int)sport];

    private static void Draw(SKCanvas c, RoomLook look)
    {
        Base(c, look);
        Dado(c, look);
        LightPools(c);
        Frieze(c, look);
        Seams(c);
    }

    /// <summary>The canvas row (top first) of a height of the room.</summary>
    private static float Row(float y) => Height * (1f - (y - StoreLayout.FloorY) / (StoreLayout.WallTopY - StoreLayout.FloorY));

    private static void Base(SKCanvas c, RoomLook look)
    {
        using var paint = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [ArtKit.Shade(look.Wall, -0.55f), ArtKit.Shade(look.Wall, -0.1f), look.Wall, ArtKit.Shade(look.Wall, -0.35f)],
            [0f, Row(StoreLayout.LampY + 8f) / Height, Row(0f) / Height, 1f], SKShaderTileMode.Clamp));
        c.DrawRect(0, 0, Width, Height, paint);
        // A fine vertical grain, as of painted boards.
        var noise = new TileNoise(17);
        using var grain = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 1f };
        for (int x = 0; x < Width; x += 2)
        {
            float n = noise.At(x / (float)Width, 0.5f, 64, 1);
            grain.Color = (n > 0.5f ? SKColors.White : SKColors.Black).WithAlpha((byte)(6 + 10 * MathF.Abs(n - 0.5f)));
            c.DrawLine(x, 0, x, Height, grain);
        }
    }

    /// <summary>The panelled lower wall behind the star showcases, with a moulding along its top.</summary>
    private static void Dado(SKCanvas c, RoomLook look)
    {
        float top = Row(-7.5f);
        using (var panel = ArtKit.Fill(ArtKit.Shade(look.Wall, -0.45f)))
            c.DrawRect(0, top, Width, Height - top, panel);
        using (var inset = ArtKit.Stroke(ArtKit.Shade(look.Wall, -0.65f), 4f))
            c.DrawRoundRect(new SKRect(22, top + 26, Width - 22, Height - 24), 10, 10, inset);
        using var moulding = ArtKit.Fill(ArtKit.Shade(look.Trim, -0.25f).WithAlpha(200));
        c.DrawRect(0, top - 5, Width, 7, moulding);
    }

    /// <summary>The warm pool the bay's lamp throws down the wall, and the spot on its showcase.</summary>
    private static void LightPools(SKCanvas c)
    {
        Pool(c, Row(StoreLayout.LampY - 1f), Width * 0.95f, Height * 0.42f, 70);
        Pool(c, Row(-8.5f), Width * 0.6f, Height * 0.16f, 55);
    }

    private static void Pool(SKCanvas c, float row, float halfWidth, float reach, byte strength)
    {
        c.Save();
        c.Scale(1f, reach / halfWidth, Width / 2f, row);
        using var glow = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(Width / 2f, row), halfWidth,
            [new SKColor(255, 236, 200, strength), new SKColor(255, 236, 200, (byte)(strength / 3)), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp));
        c.DrawRect(0, row - halfWidth, Width, 2 * halfWidth, glow);
        c.Restore();
    }

    /// <summary>A band in the sport's colour over the lamps, edged in its trim, with the sport's ball in the middle.</summary>
    private static void Frieze(SKCanvas c, RoomLook look)
    {
        float top = Row(31f), bottom = Row(23f);
        using (var band = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                   [ArtKit.Shade(look.Accent, 0.1f), ArtKit.Shade(look.Accent, -0.3f)], SKShaderTileMode.Clamp)))
            c.DrawRect(0, top, Width, bottom - top, band);
        using (var trim = ArtKit.Fill(look.Trim))
        {
            c.DrawRect(0, top - 6, Width, 4, trim);
            c.DrawRect(0, bottom + 2, Width, 4, trim);
        }
        float size = (bottom - top) * 0.78f;
        var box = SKRect.Create(Width / 2f - size / 2f, (top + bottom) / 2f - size / 2f, size, size);
        SportArt.Draw(c, new StickerDesign(BallOf(look), look.Trim, look.Accent), box, (int)size);
    }

    /// <summary>Where two bays meet: a shadowed groove with a lit edge.</summary>
    private static void Seams(SKCanvas c)
    {
        using var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 90));
        using var light = ArtKit.Fill(new SKColor(255, 255, 255, 28));
        c.DrawRect(0, 0, 3, Height, shadow);
        c.DrawRect(Width - 3, 0, 3, Height, shadow);
        c.DrawRect(3, 0, 2, Height, light);
    }

    private static Motif BallOf(RoomLook look) => look.Sport switch
    {
        JerseySportCategory.basketball => Motif.Basketball,
        JerseySportCategory.americanfootball => Motif.AmericanFootball,
        JerseySportCategory.baseball => Motif.Baseball,
        _ => Motif.SoccerBall,
    };
}
