using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The marks the hints draw around the hand, all white so each hint tints them: a ring that pulses out from a
/// tap, a soft disc under a press, a ring that fills while a press is held, a chevron that says which way to
/// swipe, the trail a swipe leaves, and a glowing outline round a button to press.
/// </summary>
internal static class HintArt
{
    private const int RingSize = 256;
    private const int ChevronSize = 128;
    private const int TrailWidth = 512, TrailHeight = 96;
    private const int OutlineSize = 160;
    private const float OutlineCorner = 56f;

    private static readonly SKColor s_Shadow = new(0, 0, 0, 90);

    private static readonly Lazy<Sprite> s_Ring = new(() => GuidanceArt.Draw("hint-ring", RingSize, RingSize, c => DrawRing(c, 14f, glow: true)));

    public static Sprite Ring => s_Ring.Value;

    private static readonly Lazy<Sprite> s_Disc = new(() => GuidanceArt.Draw("hint-disc", RingSize, RingSize, DrawDisc));

    public static Sprite Disc => s_Disc.Value;

    /// <summary>A thick ring to show as a radial fill: it closes while a press is held.</summary>
    private static readonly Lazy<Sprite> s_HoldRing = new(() => GuidanceArt.Draw("hint-hold-ring", RingSize, RingSize, c => DrawRing(c, 22f, glow: false)));
    public static Sprite HoldRing => s_HoldRing.Value;

    /// <summary>Points right; turn the element for the other directions.</summary>
    private static readonly Lazy<Sprite> s_Chevron = new(() => GuidanceArt.Draw("hint-chevron", ChevronSize, ChevronSize, DrawChevron));
    public static Sprite Chevron => s_Chevron.Value;

    /// <summary>A streak that fades in from its left end: shown as a fill from the left, it grows behind a moving hand.</summary>
    private static readonly Lazy<Sprite> s_Trail = new(() => GuidanceArt.Draw("hint-trail", TrailWidth, TrailHeight, DrawTrail));
    public static Sprite Trail => s_Trail.Value;

    /// <summary>A rounded outline with a glow, sliced so it fits round a button of any size.</summary>
    private static readonly Lazy<Sprite> s_Outline = new(() => GuidanceArt.Draw("hint-outline", OutlineSize, OutlineSize, DrawOutline, border: OutlineCorner + 8f));
    public static Sprite Outline => s_Outline.Value;

    private static void DrawRing(SKCanvas canvas, float width, bool glow)
    {
        float c = RingSize / 2f, r = c - width - 12f;
        if (glow)
        {
            using var halo = ArtKit.Stroke(new SKColor(255, 255, 255, 140), width * 1.8f);
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            canvas.DrawCircle(c, c, r, halo);
        }
        using var ring = ArtKit.Stroke(SKColors.White, width);
        canvas.DrawCircle(c, c, r, ring);
    }

    private static void DrawDisc(SKCanvas canvas)
    {
        float c = RingSize / 2f;
        using var paint = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 120), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp));
        canvas.DrawCircle(c, c, c, paint);
    }

    private static void DrawChevron(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(40f, 24f);
        path.LineTo(88f, 64f);
        path.LineTo(40f, 104f);
        using (var shadow = ArtKit.Stroke(s_Shadow, 30f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.Save();
            canvas.Translate(0f, 4f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using var chevron = ArtKit.Stroke(SKColors.White, 22f);
        canvas.DrawPath(path, chevron);
    }

    private static void DrawTrail(SKCanvas canvas)
    {
        float h = TrailHeight, mid = h / 2f;
        using var streak = new SKPath();
        // Thin at the tail, full at the head, where the finger is.
        streak.MoveTo(8f, mid);
        streak.LineTo(TrailWidth - mid, mid - h * 0.32f);
        streak.ArcTo(new SKRect(TrailWidth - h * 0.82f, mid - h * 0.32f, TrailWidth - h * 0.18f, mid + h * 0.32f), -90f, 180f, false);
        streak.Close();
        using var paint = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(TrailWidth, 0f),
            [SKColors.Transparent, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 230)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        canvas.DrawPath(streak, paint);
    }

    private static void DrawOutline(SKCanvas canvas)
    {
        var box = new SKRect(10f, 10f, OutlineSize - 10f, OutlineSize - 10f);
        using (var glow = ArtKit.Stroke(new SKColor(255, 255, 255, 170), 22f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.DrawRoundRect(box, OutlineCorner - 10f, OutlineCorner - 10f, glow);
        }
        using var line = ArtKit.Stroke(SKColors.White, 12f);
        canvas.DrawRoundRect(box, OutlineCorner - 10f, OutlineCorner - 10f, line);
    }
}
