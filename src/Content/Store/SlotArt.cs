/*
 * Paints small pictures and hands them out as shared sprites and textures. Reading a property runs
 * its Lazy once: a sprite goes through ToSprite, which gets a texture from DrawnArt with a painter
 * as callback, makes it trilinear and scales it to a width taken from StoreSlots. The showcase
 * back and the brushed finish stay bare textures and end up on materials in StoreMaterials. Later
 * reads return the same instance, so a change made to one shows wherever it is used.
 */
using System.Numerics;
using Kitroom.Content.Caching;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Store;

/// <summary>
/// The small pictures of the kit room's slots, drawn once per run: the star's plaque, the rarity badges, the
/// video and plus buttons, the marker of the next jersey's slot, the frame of a showcase still waiting for its
/// replica, the showcase's lit back, and the brushed finish of the furniture.
/// </summary>
internal static class SlotArt
{
    private const int ButtonSize = 160, MarkerSize = 256, BrushedSize = 128;
    /// <summary>
    /// The painters of these three place their shapes at literal coordinates, such as the card's
    /// right edge at 512 - 6 = 506, so a new size here needs new coordinates there. The buttons and
    /// the marker scale with their size.
    /// </summary>
    private static readonly (int Width, int Height) s_PlaqueSize = (512, 200), s_BadgeSize = (256, 84), s_ShowcaseSize = (256, 232);

    // Each drawn the first time it is shown, or read from the content cache, and only its GPU copy kept after.
    private static readonly Lazy<Sprite> s_Plaque = new(() => ToSprite("Star plaque", s_PlaqueSize, DrawPlaque, StoreSlots.PlaqueSize.X));
    /// <summary>
    /// One read makes all three badges. Their order is what ties a badge to its rarity, so it has
    /// to change together with the enum.
    /// </summary>
    private static readonly Lazy<Sprite[]> s_Rarities = new(() =>
        [Badge("blue", "#3B82F6", "#1D4ED8"), Badge("purple", "#A855F7", "#7E22CE"), Badge("gold", "#FACC15", "#D97706")]);
    private static readonly Lazy<Sprite> s_Video = new(() => Button("video", UiTheme.Video, PlayGlyph));
    private static readonly Lazy<Sprite> s_Plus = new(() => Button("plus", UiTheme.Go, PlusGlyph));
    private static readonly Lazy<Sprite> s_NextMarker = new(() => ToSprite("Next jersey", (MarkerSize, MarkerSize), DrawNextMarker, StoreSlots.NextMarkerSize));
    /// <summary>
    /// The frame spans 92% of the showcase's width, and its height shrinks by the same share
    /// because ToSprite sets one scale for both axes.
    /// </summary>
    private static readonly Lazy<Sprite> s_WaitingFrame = new(() => ToSprite("Waiting showcase", s_ShowcaseSize, DrawWaitingFrame, StoreSlots.ShowcaseSize.X * 0.92f));
    private static readonly Lazy<Texture2D> s_ShowcaseBack = new(() => Trilinear(DrawnArt.Texture("Showcase back", s_ShowcaseSize.Width, s_ShowcaseSize.Height, DrawShowcaseBack)));
    /// <summary>
    /// The callback builds its own texture instead of a bitmap for DrawnArt, so the size is given
    /// twice; both places use BrushedSize to stay equal.
    /// </summary>
    private static readonly Lazy<Texture2D> s_Brushed = new(() => Trilinear(Texture2D.Deferred(BrushedSize, BrushedSize, DrawBrushed, "Brushed")));

    public static Sprite Plaque => s_Plaque.Value;

    /// <summary>One badge per rarity, in <see cref="eCardType"/> order.</summary>
    public static Sprite[] Rarities => s_Rarities.Value;

    public static Sprite VideoButton => s_Video.Value;
    public static Sprite PlusButton => s_Plus.Value;
    public static Sprite NextMarker => s_NextMarker.Value;
    public static Sprite WaitingFrame => s_WaitingFrame.Value;
    public static Texture2D ShowcaseBack => s_ShowcaseBack.Value;
    public static Texture2D Brushed => s_Brushed.Value;

    /// <summary>A sprite of the picture <paramref name="draw"/> makes, <paramref name="worldWidth"/> units wide.</summary>
    private static Sprite ToSprite(string name, (int Width, int Height) size, Func<SKBitmap> draw, float worldWidth)
    {
        var texture = Trilinear(DrawnArt.Texture(name, size.Width, size.Height, draw));
        // The last argument is pixels per unit, which makes the sprite worldWidth wide at any
        // resolution: 256 pixels over 4 units would be 64. The height follows from the picture's
        // aspect, 200 / 512 or about 0.39 of the width for the plaque.
        return Sprite.Create(texture, texture.Bounds, new Vector2(0.5f, 0.5f), size.Width / worldWidth);
    }

    /// <summary>
    /// Changes the texture it is given and returns that same instance, so a call can wrap the
    /// expression that makes it.
    /// </summary>
    private static Texture2D Trilinear(Texture2D texture)
    {
        texture.FilterMode = TextureFilterMode.Trilinear;
        return texture;
    }

    private static Sprite Badge(string name, string light, string dark) =>
        ToSprite("Rarity badge " + name, s_BadgeSize, () => DrawPill(light, dark), StoreSlots.BadgeWidth);

    private static Sprite Button(string name, Kitroom.Engine.Mathematics.Color colour, Action<SKCanvas, float> glyph) =>
        ToSprite("Slot button " + name, (ButtonSize, ButtonSize), () => DrawRoundButton(colour, glyph), StoreSlots.ButtonSize);

    private static SKBitmap DrawPlaque()
    {
        var bitmap = ArtKit.NewBitmap(s_PlaqueSize.Width, s_PlaqueSize.Height);
        // The canvas is disposed before the bitmap is returned, while the bitmap stays alive for
        // the caller to read; the other Skia painters below do the same.
        using (var c = new SKCanvas(bitmap))
        {
            // The 6-pixel margin leaves room for what sticks out of the card: the shadow ends at
            // 506 + 2 = 508 and 194 + 4 = 198, and the edge, centred on the outline, adds 2.5
            // pixels. The shadow is drawn first so that the card covers all but its rim.
            var card = new SKRect(6, 6, 506, 194);
            using (var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 110)))
                c.DrawRoundRect(new SKRect(card.Left + 4, card.Top + 8, card.Right + 2, card.Bottom + 4), 30, 30, shadow);
            using (var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom),
                       [SKColor.Parse("#273449"), SKColor.Parse("#111827")], SKShaderTileMode.Clamp)))
                c.DrawRoundRect(card, 30, 30, fill);
            using var edge = ArtKit.Stroke(SKColor.Parse("#E5C07B"), 5f);
            c.DrawRoundRect(card, 30, 30, edge);
        }
        return bitmap;
    }

    private static SKBitmap DrawPill(string light, string dark)
    {
        var bitmap = ArtKit.NewBitmap(s_BadgeSize.Width, s_BadgeSize.Height);
        using (var c = new SKCanvas(bitmap))
        {
            // The pill is 80 - 4 = 76 pixels high, so the radius of 38 makes its ends half
            // circles; another height needs another radius.
            var pill = new SKRect(4, 4, 252, 80);
            using var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, pill.Top), new SKPoint(0, pill.Bottom),
                [SKColor.Parse(light), SKColor.Parse(dark)], SKShaderTileMode.Clamp));
            c.DrawRoundRect(pill, 38, 38, fill);
            using var gloss = ArtKit.Fill(SKColors.White.WithAlpha(60));
            c.DrawRoundRect(new SKRect(16, 10, 240, 36), 14, 14, gloss);
        }
        return bitmap;
    }

    private static SKBitmap DrawRoundButton(Kitroom.Engine.Mathematics.Color colour, Action<SKCanvas, float> glyph)
    {
        const int size = ButtonSize;
        // Only the three colour channels are taken, so the button is opaque whatever alpha the
        // theme's colour has.
        var tone = new SKColor(colour.R8, colour.G8, colour.B8);
        var bitmap = ArtKit.NewBitmap(size, size);
        using (var c = new SKCanvas(bitmap))
        {
            // Larger discs go first, or they would cover the smaller: white at 0.48 × 160 = 76.8
            // pixels, then the colour at 67.2, which leaves a white ring of 9.6.
            using (var ring = ArtKit.Fill(SKColors.White))
                c.DrawCircle(size / 2f, size / 2f, size * 0.48f, ring);
            using (var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                       [ArtKit.Shade(tone, 0.15f), ArtKit.Shade(tone, -0.2f)], SKShaderTileMode.Clamp)))
                c.DrawCircle(size / 2f, size / 2f, size * 0.42f, fill);
            glyph(c, size);
        }
        return bitmap;
    }

    private static void PlayGlyph(SKCanvas c, float size)
    {
        using var path = new SKPath();
        // The triangle's corners average x = (0.41 + 0.70 + 0.41) / 3, about 0.507, so its weight
        // sits near the button's centre although its box lies to the right of it.
        path.MoveTo(size * 0.41f, size * 0.31f);
        path.LineTo(size * 0.70f, size * 0.5f);
        path.LineTo(size * 0.41f, size * 0.69f);
        path.Close();
        using var white = ArtKit.Fill(SKColors.White);
        c.DrawPath(path, white);
    }

    private static void PlusGlyph(SKCanvas c, float size)
    {
        // Works in fractions of the size because two pictures share it: the bars run from 48 to
        // 112 on a 160-pixel button and from 76.8 to 179.2 on the 256-pixel marker.
        using var white = ArtKit.Stroke(SKColors.White, size * 0.11f);
        c.DrawLine(size * 0.5f, size * 0.3f, size * 0.5f, size * 0.7f, white);
        c.DrawLine(size * 0.3f, size * 0.5f, size * 0.7f, size * 0.5f, white);
    }

    /// <summary>A plus in a soft green disc with a glowing rim: the slot where the next jersey will hang.</summary>
    private static SKBitmap DrawNextMarker()
    {
        const int size = MarkerSize;
        var bitmap = ArtKit.NewBitmap(size, size);
        using (var c = new SKCanvas(bitmap))
        {
            var green = new SKColor(UiTheme.Go.R8, UiTheme.Go.G8, UiTheme.Go.B8);
            // Alpha holds at 150 out to 0.45 of the radius, falls to 60 at 0.7 and to nothing at
            // the edge. The opaque disc drawn next reaches 0.3 × 256 = 76.8 of the 128 pixels, so
            // only the fading part shows around it.
            using (var glow = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f,
                       [green.WithAlpha(150), green.WithAlpha(60), SKColors.Transparent], [0.45f, 0.7f, 1f], SKShaderTileMode.Clamp)))
                c.DrawCircle(size / 2f, size / 2f, size / 2f, glow);
            using (var disc = ArtKit.Fill(green))
                c.DrawCircle(size / 2f, size / 2f, size * 0.3f, disc);
            using (var rim = ArtKit.Stroke(SKColors.White, size * 0.03f))
                c.DrawCircle(size / 2f, size / 2f, size * 0.3f, rim);
            PlusGlyph(c, size);
        }
        return bitmap;
    }

    /// <summary>A dashed outline of the showcase: his shelf, waiting for the star's replica.</summary>
    private static SKBitmap DrawWaitingFrame()
    {
        var bitmap = ArtKit.NewBitmap(s_ShowcaseSize.Width, s_ShowcaseSize.Height);
        using (var c = new SKCanvas(bitmap))
        {
            using var dash = ArtKit.Stroke(new SKColor(255, 236, 200, 170), 5f);
            // Dashes of 18 pixels with gaps of 12, starting at the path's first point.
            dash.PathEffect = SKPathEffect.CreateDash([18f, 12f], 0f);
            c.DrawRoundRect(new SKRect(8, 8, 248, 224), 20, 20, dash);
        }
        return bitmap;
    }

    /// <summary>The back of a showcase: a deep inset panel with a spot from above and a gilt edge.</summary>
    private static SKBitmap DrawShowcaseBack()
    {
        var bitmap = ArtKit.NewBitmap(s_ShowcaseSize.Width, s_ShowcaseSize.Height);
        using (var c = new SKCanvas(bitmap))
        {
            using (var back = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 232),
                       [SKColor.Parse("#3A4658"), SKColor.Parse("#161C26")], SKShaderTileMode.Clamp)))
                c.DrawRect(0, 0, 256, 232, back);
            // Centred 10 pixels below the top edge and gone after 190, so the light fades out at y
            // = 200, short of the bottom at 232.
            using (var spot = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(128, 10), 190,
                       [new SKColor(255, 240, 210, 120), SKColors.Transparent], SKShaderTileMode.Clamp)))
                c.DrawRect(0, 0, 256, 232, spot);
            // A stroke is centred on its path, so insetting the rectangle by half of 7 keeps the
            // whole edge inside the picture: 3.5 + 249 + 3.5 = 256 across and 232 down.
            using var edge = ArtKit.Stroke(SKColor.Parse("#C9A45C"), 7f);
            c.DrawRect(3.5f, 3.5f, 249, 225, edge);
        }
        return bitmap;
    }

    /// <summary>Near-white with fine streaks along u: tinted by the furniture's vertex colours, it reads as brushed metal or planed wood.</summary>
    private static Texture2D DrawBrushed()
    {
        const int size = BrushedSize;
        var noise = new TileNoise(41);
        var texture = new Texture2D(size, size, "Brushed");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The casts keep this from being integer division, which would give 0 for every
                // pixel. The coordinates stop at 127 / 128, just short of 1, where the tile
                // repeats.
                float n = noise.At(x / (float)size, y / (float)size, 4, 48);
                // Noise of 0 gives 0.86, 0.5 gives 0.93 and 1 gives full white. The same value in
                // all three channels keeps the texture grey, so it darkens a vertex colour without
                // shifting its hue.
                float k = 0.86f + 0.14f * n;
                texture.SetPixel(x, y, new Kitroom.Engine.Mathematics.Color(k, k, k));
            }
        return texture;
    }
}
