/*
 * Builds three looping demonstrations, one for spraying paint, one for placing a sticker and one
 * for ironing a number. Each public method follows the same order: Clip makes a switched-off root,
 * the pictures are placed under it, a Timeline on that root moves them, EndOnTick closes the loop,
 * and Finish returns the InstructionClip. Finish has to come last because it collects the
 * animations present at that moment. The clips share no changing state, and their hand, marks and
 * placement come from HintMotifs, HintArt and GuidanceLayout.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The instruction clips, played in the tutorial panel's screen: small scenes of a jersey and the props of a
/// step, moved by looping timelines, each ending on a validate tick. Coordinates are from the screen's middle.
/// </summary>
internal static class InstructionClips
{
    /// <summary>
    /// The positions in the clips are fitted to this size. Half of it is 210, so the spray's
    /// strokes, which reach 140 to either side and climb to 170, stay within the jersey's box.
    /// Changing it means revisiting those numbers.
    /// </summary>
    private const float JerseySize = 420f;
    private const float PropSize = 170f;
    private static readonly Color s_Blue = Color.FromHex("#3B82F6");
    private static readonly Color s_Navy = Color.FromHex("#1A237E");
    private static readonly Color s_Film = new(0.92f, 0.94f, 0.97f, 0.9f);

    /// <summary>The can goes to and fro up the shirt, and the paint rises behind it.</summary>
    public static InstructionClip Spray(Transform screen)
    {
        var clip = Clip(screen, "SprayClip");
        var stage = clip.Transform;
        Jersey(stage, Vector2.Zero, Color.White);
        // A second jersey at the same place and size as the white one, so filling it from the
        // bottom looks like paint rising on a single shirt.
        var paint = Jersey(stage, Vector2.Zero, Color.FromBytes(0xEF, 0x44, 0x44, 0xFF));
        var paintImage = paint.SceneObject.GetComponent<Image>()!;
        // Only the type is changed here, so PreserveAspect stays on as Picture set it for a simple
        // image. GuidanceLayout.Filled would turn it off, and the red shirt might then no longer
        // match the white one's shape.
        paintImage.Type = ImageType.Filled;
        paintImage.FillMethod = FillMethod.Vertical;
        paintImage.FillOrigin = FillOrigin.Bottom;
        paintImage.FillAmount = 0f;

        var (tool, hand, mist, _) = Tool(stage, new Vector2(-140f, -150f), ClipArt.SprayCan, mistColor: Color.FromBytes(0xEF, 0x44, 0x44, 0xFF));
        var tick = Tick(stage);
        var timeline = new Timeline(clip)
            .Scale(hand, 0.88f, 0.15f)
            .With.Fade(mist, 0.7f, 0.15f);
        // Four strokes across the shirt, each a little higher, the paint climbing a quarter with each.
        const int strokes = 4;
        // Must equal the height the tool is created at. The strokes then end at -70, 10, 90 and
        // 170.
        float y = -150f;
        for (int stroke = 1; stroke <= strokes; stroke++)
        {
            y += 80f;
            // Odd strokes go right and even ones left, which suits a tool starting at x = -140.
            // The fill shares the stroke's 0.6 seconds and reaches 0.25, 0.5, 0.75 and 1, so the
            // shirt is fully painted as the last stroke ends.
            timeline.Move(tool, new Vector2(stroke % 2 == 1 ? 140f : -140f, y), 0.6f, Ease.InOutSine)
                .With.Fill(paint, (float)stroke / strokes, 0.6f);
        }
        timeline.Scale(hand, 1f, 0.1f).With.Fade(mist, 0f, 0.15f);
        EndOnTick(timeline, tick);
        return Finish(clip);
    }

    /// <summary>A sticker is taken from the tray, dragged onto the chest, then turned and sized by its corner.</summary>
    public static InstructionClip Sticker(Transform screen)
    {
        var clip = Clip(screen, "StickerClip");
        var stage = clip.Transform;
        Jersey(stage, new Vector2(0f, 40f), s_Blue);
        var tray = GuidanceLayout.Centred("Tray", stage, new Vector2(0f, -230f), new Vector2(700f, 130f));
        UiLayout.Fill(tray, UiTheme.Raised, UiArt.Rounded, ImageType.Sliced);
        // The spares stand either side of the middle, leaving x = 0 for the sticker that gets
        // dragged.
        foreach (float x in new[] { -220f, 220f })
            GuidanceLayout.Picture(GuidanceLayout.Centred("Spare", stage, new Vector2(x, -230f), new Vector2(100f, 100f)), ClipArt.Sticker, Color.White);
        var from = new Vector2(0f, -230f);
        var chest = new Vector2(70f, 110f);
        var sticker = GuidanceLayout.Centred("Sticker", stage, from, new Vector2(100f, 100f));
        GuidanceLayout.Picture(sticker, ClipArt.Sticker, Color.White);
        // At scale 1.1 the 100-unit sticker reaches 55 from its centre, so 62 puts the finger just
        // outside its upper right corner.
        var corner = chest + new Vector2(62f, 62f);
        var (finger, hand, _) = HintMotifs.Finger(stage, new HintPoint(HintPoint.Middle, from + new Vector2(120f, -110f)), withDisc: false);
        var tick = Tick(stage);

        // Finger and sticker leave the same point for the chest with the same duration and easing,
        // which keeps the sticker under the fingertip. Change one of these moves and the other
        // must follow.
        var timeline = new Timeline(clip)
            .Move(finger, from, 0.4f, Ease.OutQuad)
            .Scale(hand, 0.86f, 0.1f)
            .Move(finger, chest, 0.6f)
            .With.Move(sticker.RectTransform!, chest, 0.6f)
            .With.Scale(sticker.Transform, 1.1f, 0.6f)
            .Scale(hand, 1f, 0.1f)
            .Move(finger, corner, 0.3f)
            .Scale(hand, 0.86f, 0.1f)
            .Move(finger, corner + new Vector2(30f, 26f), 0.5f)
            .With.Scale(sticker.Transform, 1.45f, 0.5f)
            .With.Turn(sticker.Transform, -20f, 0.5f)
            .Scale(hand, 1f, 0.1f)
            .Move(finger, corner + new Vector2(140f, -80f), 0.3f);
        EndOnTick(timeline, tick);
        return Finish(clip);
    }

    /// <summary>The iron rubs the film off the number, then a swipe down peels the sheet away.</summary>
    public static InstructionClip Iron(Transform screen)
    {
        var clip = Clip(screen, "IronClip");
        var stage = clip.Transform;
        Jersey(stage, new Vector2(0f, 30f), Color.White);
        var number = GuidanceLayout.Centred("Number", stage, new Vector2(0f, 20f), new Vector2(220f, 190f));
        UiLayout.Text(number, "10", UiTheme.HeadingFont, 170f, s_Navy);
        var sheet = GuidanceLayout.Centred("Sheet", stage, new Vector2(0f, 20f), new Vector2(250f, 230f));
        UiLayout.Fill(sheet, new Color(0.75f, 0.85f, 1f, 0.45f), UiArt.Rounded, ImageType.Sliced);
        // Lies exactly over the sheet and starts full. Filled from the right, it loses its left
        // part first, the side the iron starts from.
        var film = GuidanceLayout.Centred("Film", stage, new Vector2(0f, 20f), new Vector2(250f, 230f));
        GuidanceLayout.Filled(film, UiArt.Rounded, s_Film, FillMethod.Horizontal, FillOrigin.Right, 1f);

        var (tool, hand, steam, iron) = Tool(stage, new Vector2(-150f, 20f), ClipArt.Iron, mistColor: Color.White);
        var chevron = GuidanceLayout.Centred("Down", stage, new Vector2(170f, -40f), new Vector2(90f, 90f));
        GuidanceLayout.Picture(chevron, HintArt.Chevron, HintMotifs.HintColor.WithAlpha(0f));
        chevron.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var (finger, swipeHand, _) = HintMotifs.Finger(stage, new HintPoint(HintPoint.Middle, new Vector2(0f, 150f)), withDisc: false);
        // Finger makes its hand opaque. This one stays hidden until the iron's hand fades out, so
        // two hands don't show during the rubbing.
        swipeHand.SceneObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
        var tick = Tick(stage);

        var timeline = new Timeline(clip)
            .Scale(hand, 0.88f, 0.15f)
            .With.Fade(steam, 0.8f, 0.2f);
        // Three passes, each wiping a third of the film away.
        const int passes = 3;
        // The film's fill falls to 2/3, 1/3 and then 0 as the iron goes right, left and right
        // again.
        for (int pass = 1; pass <= passes; pass++)
            timeline.Move(tool, new Vector2(pass % 2 == 1 ? 150f : -150f, 20f), 0.55f, Ease.InOutSine)
                .With.Fill(film.Transform, 1f - (float)pass / passes, 0.55f);
        // The holder has no picture of its own, so iron, hand and steam are faded one by one,
        // while the swiping hand appears in the same 0.2 seconds.
        timeline
            .Fade(iron, 0f, 0.2f)
            .With.Fade(hand, 0f, 0.2f)
            .With.Fade(steam, 0f, 0.2f)
            .With.Fade(swipeHand, 1f, 0.2f)
            .Scale(swipeHand, 0.86f, 0.1f)
            .Move(finger, new Vector2(0f, -130f), 0.6f)
            .With.Move(sheet.RectTransform!, new Vector2(0f, -150f), 0.6f)
            .With.Fade(sheet.Transform, 0f, 0.6f)
            .With.Fade(chevron.Transform, 1f, 0.2f)
            .Scale(swipeHand, 1f, 0.1f)
            .With.Fade(swipeHand, 0f, 0.25f)
            .With.Fade(chevron.Transform, 0f, 0.25f);
        EndOnTick(timeline, tick);
        return Finish(clip);
    }

    private static SceneObject Clip(Transform screen, string name)
    {
        var clip = UiLayout.Stretched(name, screen);
        // Switched off before anything is added, so the scene is put together while inactive.
        // Nothing here switches it on again; that is left to the holder of the returned clip.
        clip.SetActive(false);
        return clip;
    }

    private static Transform Jersey(Transform stage, Vector2 at, Color tint)
    {
        var jersey = GuidanceLayout.Centred("Jersey", stage, at, new Vector2(JerseySize, JerseySize));
        GuidanceLayout.Picture(jersey, ClipArt.Jersey, tint);
        return jersey.Transform;
    }

    /// <summary>A prop held by the finger: a holder moving both, the prop above the fingertip and a puff at its working end.</summary>
    private static (RectTransform Tool, Transform Hand, Transform Puff, Transform Prop) Tool(Transform stage, Vector2 start, Sprite prop, Color mistColor)
    {
        // The holder has no size, so the offsets below are measured from the point the timeline
        // moves.
        var tool = GuidanceLayout.Centred("Tool", stage, start, Vector2.Zero);
        var puff = GuidanceLayout.Centred("Puff", tool.Transform, new Vector2(-50f, 30f), new Vector2(130f, 130f));
        GuidanceLayout.Picture(puff, HintArt.Disc, mistColor.WithAlpha(0f));
        var picture = GuidanceLayout.Centred("Prop", tool.Transform, new Vector2(30f, 60f), new Vector2(PropSize, PropSize));
        GuidanceLayout.Picture(picture, prop, Color.White);
        // The pivot is the fingertip, so that is what sits at (40, 20) on the prop, whatever the
        // hand's size.
        var hand = GuidanceLayout.At("Hand", tool.Transform, new HintPoint(HintPoint.Middle, new Vector2(40f, 20f)),
            new Vector2(HintMotifs.HandSize * 0.8f, HintMotifs.HandSize * 0.8f), HandArt.Fingertip);
        GuidanceLayout.Picture(hand, HandArt.Hand, Color.White);
        return (tool.RectTransform!, hand.Transform, puff.Transform, picture.Transform);
    }

    private static Transform Tick(Transform stage)
    {
        var tick = GuidanceLayout.Centred("Tick", stage, new Vector2(300f, 220f), new Vector2(120f, 120f));
        GuidanceLayout.Picture(tick, ClipArt.Tick, Color.White);
        // Zero scale hides the tick until EndOnTick grows it to 1.
        tick.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return tick.Transform;
    }

    /// <summary>The tick pops, stays a moment, and goes; then the clip starts over.</summary>
    private static void EndOnTick(Timeline timeline, Transform tick) =>
        timeline.Scale(tick, 1f, 0.35f, Ease.OutBack).Pause(0.8f).Scale(tick, 0f, 0.15f).Pause(0.2f);

    private static InstructionClip Finish(SceneObject clip)
    {
        var component = clip.AddComponent<InstructionClip>();
        // Inactive objects are included because the clip is still switched off; without that the
        // search could come back empty. Animations added after this call would be missing from the
        // list.
        component.animations = [.. clip.GetComponentsInChildren<TweenAnimation>(includeInactive: true)];
        return component;
    }
}
