using System.Numerics;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The friendly cartoon hand of every hint and of the on-screen hand: index finger up, the other fingers curled,
/// a sleeve cuff, outlined in ink. Drawn on a 100-unit grid and tilted a little, so it points up and to the left
/// as a right hand does.
/// </summary>
internal static class HandArt
{
    public const int Size = 256;
    private const float Grid = 100f;
    private const float TiltDegrees = -14f;

    private static readonly SKPoint s_Tip = new(46f, 5f);
    private static readonly SKColor s_Skin = SKColor.Parse("#FFD6B0");
    private static readonly SKColor s_SkinShade = SKColor.Parse("#F2B98C");
    private static readonly SKColor s_Nail = SKColor.Parse("#FFF1E6");
    private static readonly SKColor s_Cuff = SKColor.Parse("#38BDF8");
    private static readonly SKColor s_Ink = SKColor.Parse("#1F2937");

    private static readonly Lazy<Sprite> s_Hand = new(() => GuidanceArt.Draw("guidance-hand", Size, Size, DrawHand));

    public static Sprite Hand => s_Hand.Value;

    /// <summary>Where the fingertip is in the picture, as a pivot (0..1, from the bottom left): place the hand by it.</summary>
    public static Vector2 Fingertip
    {
        get
        {
            var tip = Tilt().MapPoint(s_Tip);
            return new Vector2(tip.X / Grid, 1f - tip.Y / Grid);
        }
    }

    private static SKMatrix Tilt() => SKMatrix.CreateRotationDegrees(TiltDegrees, Grid / 2f, Grid / 2f);

    private static void DrawHand(SKCanvas canvas)
    {
        canvas.Scale(Size / Grid);
        canvas.Concat(Tilt());
        using var hand = Silhouette();

        using (var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.Save();
            canvas.Translate(2f, 3f);
            canvas.DrawPath(hand, shadow);
            canvas.Restore();
        }

        using (var skin = Skin())
            canvas.DrawPath(hand, skin);
        using (var outline = ArtKit.Stroke(s_Ink, 3.4f))
            canvas.DrawPath(hand, outline);
        DrawDetails(canvas);
        DrawThumb(canvas);
        DrawCuff(canvas);
    }

    private static SKPaint Skin() => ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(80, 90),
        [s_Skin, s_Skin, s_SkinShade], [0f, 0.55f, 1f], SKShaderTileMode.Clamp));

    /// <summary>The pointing finger, the three curled ones beside it and the palm, as one outline.</summary>
    private static SKPath Silhouette()
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(37f, 5f, 54f, 58f), 8.5f, 8.5f);
        path.AddRoundRect(new SKRect(51f, 38f, 65f, 60f), 7f, 7f);
        path.AddRoundRect(new SKRect(62f, 42f, 75f, 63f), 6.5f, 6.5f);
        path.AddRoundRect(new SKRect(72f, 48f, 83f, 66f), 5.5f, 5.5f);
        path.AddRoundRect(new SKRect(33f, 46f, 80f, 86f), 14f, 14f);
        return path.Simplify() ?? path;
    }

    /// <summary>The nail, a shine down the finger and the creases between the curled fingers.</summary>
    private static void DrawDetails(SKCanvas canvas)
    {
        using (var nail = ArtKit.Fill(s_Nail))
            canvas.DrawRoundRect(new SKRect(40.5f, 8f, 50.5f, 17f), 4f, 4f, nail);
        using (var shine = ArtKit.Fill(new SKColor(255, 255, 255, 110)))
            canvas.DrawRoundRect(new SKRect(40f, 22f, 43.5f, 44f), 1.8f, 1.8f, shine);
        using var crease = ArtKit.Stroke(s_Ink, 2.6f);
        canvas.DrawLine(63.5f, 45f, 63.5f, 53f, crease);
        canvas.DrawLine(73.5f, 50f, 73.5f, 57f, crease);
    }

    /// <summary>The thumb folded across the front of the palm, over the curled fingers.</summary>
    private static void DrawThumb(SKCanvas canvas)
    {
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(27f, 61f, 60f, 74f), 6.5f, 6.5f);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-24f, 40f, 68f));
        using (var skin = Skin())
            canvas.DrawPath(thumb, skin);
        using var outline = ArtKit.Stroke(s_Ink, 3.2f);
        canvas.DrawPath(thumb, outline);
    }

    private static void DrawCuff(SKCanvas canvas)
    {
        var cuff = new SKRect(28f, 82f, 82f, 95f);
        using (var fill = ArtKit.Fill(s_Cuff))
            canvas.DrawRoundRect(cuff, 5f, 5f, fill);
        using (var band = ArtKit.Fill(new SKColor(255, 255, 255, 120)))
            canvas.DrawRect(new SKRect(cuff.Left + 3f, cuff.Top + 3f, cuff.Right - 3f, cuff.Top + 6f), band);
        using var outline = ArtKit.Stroke(s_Ink, 3.4f);
        canvas.DrawRoundRect(cuff, 5f, 5f, outline);
    }
}
