/*
 * Draws card backgrounds and slot markers as new bitmaps that the caller receives undisposed. Face
 * picks its three colours from a table by rarity index and layers body, sheen, window and outlines
 * in that order. Slot uses one diamond path for both states, so lit and unlit markers line up when
 * swapped.
 */
using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Rewards.Art;

/// <summary>
/// The star cards' faces, one per rarity — silver-blue Rare, violet Epic, gold Legendary — with a lighter
/// window for the jersey, and the rarity slots, lit and unlit.
/// </summary>
internal static class CardArt
{
    public const int Width = 256;
    public const int Height = 360;

    /// <summary>
    /// The row position is the rarity index passed to Face. RarityCount follows the table's length,
    /// and RewardSprites makes one card sprite per row, so reordering rows recolours existing
    /// rarities.
    /// </summary>
    private static readonly (SKColor Top, SKColor Bottom, SKColor Rim)[] s_Rarities =
    [
        (new SKColor(0x5B, 0x8D, 0xD6), new SKColor(0x1D, 0x3C, 0x78), new SKColor(0xC9, 0xD8, 0xEE)),
        (new SKColor(0xB0, 0x6C, 0xF2), new SKColor(0x4A, 0x1C, 0x8C), new SKColor(0xE3, 0xC6, 0xFF)),
        (new SKColor(0xFF, 0xD2, 0x5A), new SKColor(0xB0, 0x62, 0x0A), new SKColor(0xFF, 0xF1, 0xB0)),
    ];

    public static int RarityCount => s_Rarities.Length;

    public static SKBitmap Face(int rarity)
    {
        // An index outside 0..RarityCount - 1 throws here, before a bitmap is allocated.
        var (top, bottom, rim) = s_Rarities[rarity];
        var bitmap = ArtKit.NewBitmap(Width, Height);
        using var c = new SKCanvas(bitmap);
        var card = new SKRect(6, 6, Width - 6, Height - 6);
        using var body = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [top, bottom], SKShaderTileMode.Clamp));
        c.DrawRoundRect(card, 26, 26, body);
        // A sheen across the top left corner.
        using var sheen = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width * 0.6f, Height * 0.4f),
            [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp));
        // Reusing the card's rounded rectangle keeps the sheen inside the corners. Its gradient
        // ends at (153.6, 144), and Clamp holds it fully transparent beyond that.
        c.DrawRoundRect(card, 26, 26, sheen);
        using var window = ArtKit.Fill(SKColors.White.WithAlpha(60));
        c.DrawRoundRect(new SKRect(26, 40, Width - 26, 236), 18, 18, window);
        using var edge = ArtKit.Stroke(rim, 8);
        // Drawn after the sheen and window so that neither tints the rim.
        c.DrawRoundRect(card, 26, 26, edge);
        using var inner = ArtKit.Stroke(rim.WithAlpha(120), 2);
        c.DrawRoundRect(new SKRect(16, 16, Width - 16, Height - 16), 20, 20, inner);
        return bitmap;
    }

    /// <summary>A rarity slot: a diamond, gold when lit, a dark outline when not.</summary>
    public static SKBitmap Slot(bool filled)
    {
        const int size = 64;
        var bitmap = ArtKit.NewBitmap(size, size);
        using var c = new SKCanvas(bitmap);
        // The radius is 64 * 0.44 = 28.16, short of the half width of 32, so the outline has room
        // at the tips.
        using var diamond = ArtKit.Polygon(size / 2f, size / 2f, size * 0.44f, 4);
        if (filled)
        {
            using var gold = ArtKit.Fill(new SKColor(0xFF, 0xC5, 0x33));
            c.DrawPath(diamond, gold);
            using var rim = ArtKit.Stroke(new SKColor(0xFF, 0xF1, 0xB0), 4);
            c.DrawPath(diamond, rim);
        }
        else
        {
            using var dark = ArtKit.Fill(SKColors.Black.WithAlpha(90));
            c.DrawPath(diamond, dark);
            using var rim = ArtKit.Stroke(SKColors.White.WithAlpha(110), 4);
            c.DrawPath(diamond, rim);
        }
        return bitmap;
    }
}
