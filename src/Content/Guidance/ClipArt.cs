/*
 * Draws the guidance pictures in code with SkiaSharp and keeps them as sprites once made. A
 * property reads its Lazy field, whose factory runs on the first read: the props pass a name, a
 * pixel size and a drawing method to GuidanceArt.Draw, while the jersey becomes a texture straight
 * from a catalogue cut icon. The drawing methods paint from back to front, so the order of their
 * steps decides what covers what. Coordinates are canvas pixels with y running down.
 */
using Kitroom.Content.Catalogue;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The props of the instruction clips, drawn as the catalogue draws its pictures: a small white jersey of the
/// default cut (tinted, it is the same jersey painted), a spray can, an iron, a star sticker, a validate tick.
/// </summary>
internal static class ClipArt
{
    private const int JerseySize = 384;
    /// <summary>
    /// The can, iron, sticker and tick use literal coordinates for a 192 canvas, so changing this
    /// means redrawing them; the magnifier and hanger place their shapes by fractions of it.
    /// </summary>
    private const int PropSize = 192;

    private static readonly SKColor s_Ink = SKColor.Parse("#1F2937");
    private static readonly SKColor s_Metal = SKColor.Parse("#CBD5E1");

    /// <summary>The paint the spray clip lays and its can wears.</summary>
    public static readonly SKColor Paint = SKColor.Parse("#EF4444");

    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so parallel readers
    /// share one sprite; an exception from the factory is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> s_Jersey = new(() => DrawJersey());
    public static Sprite Jersey => s_Jersey.Value;

    private static readonly Lazy<Sprite> s_SprayCan = new(() => GuidanceArt.Draw("clip-spray-can", PropSize, PropSize, DrawSprayCan));
    public static Sprite SprayCan => s_SprayCan.Value;

    private static readonly Lazy<Sprite> s_Iron = new(() => GuidanceArt.Draw("clip-iron", PropSize, PropSize, DrawIron));
    public static Sprite Iron => s_Iron.Value;

    private static readonly Lazy<Sprite> s_Sticker = new(() => GuidanceArt.Draw("clip-sticker", PropSize, PropSize, DrawSticker));
    public static Sprite Sticker => s_Sticker.Value;

    private static readonly Lazy<Sprite> s_Tick = new(() => GuidanceArt.Draw("clip-tick", PropSize, PropSize, DrawTick));
    public static Sprite Tick => s_Tick.Value;

    /// <summary>The badge that says a picture can be looked at closer.</summary>
    private static readonly Lazy<Sprite> s_Magnifier = new(() => GuidanceArt.Draw("clip-magnifier", PropSize / 2, PropSize / 2, DrawMagnifier));
    public static Sprite Magnifier => s_Magnifier.Value;

    /// <summary>A wire hanger, its hook at the top middle; the jersey hangs over its shoulders.</summary>
    private static readonly Lazy<Sprite> s_Hanger = new(() => GuidanceArt.Draw("clip-hanger", PropSize * 2, PropSize, DrawHanger));
    public static Sprite Hanger => s_Hanger.Value;

    private static Sprite DrawJersey()
    {
        // The bitmap belongs to this method and is disposed on return, after the texture has been
        // made from it.
        using var icon = CutArt.Icon(CatalogueData.Cuts[JerseyCuts.DefaultCut].Shape, SKColor.Parse("#94A3B8"), JerseySize);
        return Sprite.Create(Texture2D.FromSkBitmap(icon, "clip-jersey"));
    }

    /// <summary>Nozzle at the top left, so the can sprays down and to the left onto the shirt.</summary>
    private static void DrawSprayCan(SKCanvas canvas)
    {
        // Turns what follows anticlockwise about the canvas centre, so the shapes below are given
        // for an upright can. The nozzle's tip at (62, 36) lands near (45, 49).
        canvas.RotateDegrees(-18f, PropSize / 2f, PropSize / 2f);
        var body = new SKRect(66f, 52f, 126f, 176f);
        // The gradient runs only across the width, which makes the flat body look round: its white
        // stop at 0.3 falls at x = 66 + 0.3 * 60 = 84.
        using (var metal = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0),
                   [ArtKit.Shade(s_Metal, -0.25f), SKColors.White, s_Metal, ArtKit.Shade(s_Metal, -0.35f)], [0f, 0.3f, 0.6f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawRoundRect(body, 14f, 14f, metal);
        using (var label = ArtKit.Fill(Paint))
            canvas.DrawRect(new SKRect(body.Left, 88f, body.Right, 146f), label);
        // The cap reaches down to 56 and the body starts at 52, so the overlap leaves no gap
        // between them.
        using (var cap = ArtKit.Fill(Paint))
            canvas.DrawRoundRect(new SKRect(76f, 24f, 116f, 56f), 10f, 10f, cap);
        using (var nozzle = ArtKit.Fill(s_Ink))
            canvas.DrawRoundRect(new SKRect(62f, 30f, 84f, 42f), 4f, 4f, nozzle);
        // Outlines come after the fills, which would otherwise hide the inner half of each stroke.
        using var outline = ArtKit.Stroke(s_Ink, 5f);
        canvas.DrawRoundRect(body, 14f, 14f, outline);
        canvas.DrawRoundRect(new SKRect(76f, 24f, 116f, 56f), 10f, 10f, outline);
    }

    private static void DrawIron(SKCanvas canvas)
    {
        using var sole = new SKPath();
        // The tip is at the left; closing the path draws the flat base back to it along y = 142.
        sole.MoveTo(20f, 142f);
        sole.CubicTo(34f, 92f, 88f, 70f, 172f, 72f);
        sole.LineTo(172f, 142f);
        sole.Close();
        using (var body = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 70f), new SKPoint(0, 142f),
                   [SKColor.Parse("#7DD3FC"), SKColor.Parse("#0284C7")], [0f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawPath(sole, body);
        using (var plate = ArtKit.Fill(s_Metal))
            canvas.DrawRoundRect(new SKRect(14f, 138f, 178f, 156f), 8f, 8f, plate);
        using var outline = ArtKit.Stroke(s_Ink, 5f);
        // The handle: a loop over the body.
        using var handle = new SKPath();
        handle.MoveTo(80f, 76f);
        // The curve does not reach its control points: with them at y 30 and 28, the loop peaks
        // near y 40.
        handle.CubicTo(86f, 30f, 150f, 28f, 160f, 72f);
        using (var grip = ArtKit.Stroke(s_Ink, 14f))
            canvas.DrawPath(handle, grip);
        canvas.DrawPath(sole, outline);
        canvas.DrawRoundRect(new SKRect(14f, 138f, 178f, 156f), 8f, 8f, outline);
    }

    private static void DrawSticker(SKCanvas canvas)
    {
        float c = PropSize / 2f;
        using var star = ArtKit.Star(c, c + 4f, 80f, 0.48f, 5);
        // The stroke is centred on the star's edge, so 11 of its 22 pixels lie outside; the yellow
        // fill covers the inner half and leaves a white rim. Only this lowest layer casts the
        // shadow.
        using (var border = ArtKit.Stroke(SKColors.White, 22f))
        {
            border.ImageFilter = ArtKit.DropShadow(PropSize);
            canvas.DrawPath(star, border);
        }
        using (var fill = ArtKit.Fill(SKColor.Parse("#FACC15")))
            canvas.DrawPath(star, fill);
        using var inner = ArtKit.Star(c, c + 4f, 44f, 0.48f, 5);
        using (var shine = ArtKit.Fill(SKColor.Parse("#FDE68A")))
            canvas.DrawPath(inner, shine);
    }

    private static void DrawTick(SKCanvas canvas)
    {
        float c = PropSize / 2f;
        using (var disc = ArtKit.Fill(SKColor.Parse("#22C55E")))
        {
            disc.ImageFilter = ArtKit.DropShadow(PropSize);
            // A radius of 80 about 96 leaves 16 pixels on each side for the shadow.
            canvas.DrawCircle(c, c, 80f, disc);
        }
        using var tick = new SKPath();
        tick.MoveTo(54f, 98f);
        tick.LineTo(84f, 128f);
        tick.LineTo(140f, 68f);
        using var line = ArtKit.Stroke(SKColors.White, 20f);
        canvas.DrawPath(tick, line);
    }

    private static void DrawMagnifier(SKCanvas canvas)
    {
        // Must equal the side of the canvas requested for the magnifier, PropSize / 2 = 96.
        float s = PropSize / 2f;
        using (var disc = ArtKit.Fill(SKColor.Parse("#38BDF8")))
            canvas.DrawCircle(s / 2f, s / 2f, s * 0.46f, disc);
        using var line = ArtKit.Stroke(SKColors.White, s * 0.09f);
        canvas.DrawCircle(s * 0.44f, s * 0.44f, s * 0.18f, line);
        // The handle starts just at the lens ring: 0.13 along both axes is about 0.184 from its
        // centre, against a radius of 0.18.
        canvas.DrawLine(s * 0.57f, s * 0.57f, s * 0.72f, s * 0.72f, line);
    }

    private static void DrawHanger(SKCanvas canvas)
    {
        float w = PropSize * 2f, h = PropSize;
        using var wire = new SKPath();
        // The hook, open to the left, then down to the shoulders and the bar between them.
        wire.MoveTo(w * 0.44f, h * 0.2f);
        // Angles run clockwise from the right, so the arc starts at the left, exactly where MoveTo
        // put the pen, and passes over the top and right to end at the bottom middle, (0.5w,
        // 0.34h).
        wire.ArcTo(new SKRect(w * 0.44f, h * 0.06f, w * 0.56f, h * 0.34f), 180f, 270f, false);
        wire.LineTo(w * 0.5f, h * 0.45f);
        wire.LineTo(w * 0.08f, h * 0.88f);
        wire.LineTo(w * 0.92f, h * 0.88f);
        wire.Close();
        // Wider than the 9 pixel wire drawn over it, so 2.5 pixels show on each side before the
        // blur spreads them.
        using (var shadow = ArtKit.Stroke(new SKColor(0, 0, 0, 80), 14f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawPath(wire, shadow);
        }
        using var metal = ArtKit.Stroke(s_Metal, 9f);
        canvas.DrawPath(wire, metal);
    }
}
