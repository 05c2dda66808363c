using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The gestures the hints show, each laid out on a hint's content with its own looping timeline: a tap with a
/// ring pulsing out, a glowing outline round a button, a press held while a ring closes, a swipe leaving a trail
/// and chevrons, and a rub back and forth across the jersey.
/// </summary>
internal static class HintMotifs
{
    public const float HandSize = 230f;
    private const float RingSize = 230f;
    private const float DiscSize = 170f;
    private const float ChevronSize = 96f;
    private const float TrailThickness = 90f;
    private const float HighlightMargin = 36f;
    private const float HighlightPulse = 1.015f;

    /// <summary>The hand comes in from the lower right, as a right hand reaches across the screen.</summary>
    private static readonly Vector2 s_Approach = new(90f, -120f);

    public static readonly Color HintColor = UiTheme.Selected;
    public static readonly Color Glow = UiTheme.Coin;

    public static void Tap(Transform content, HintPoint at)
    {
        var ring = Mark(content, "Ring", at, HintArt.Ring, RingSize, scale: 0.4f);
        var (finger, hand, _) = Finger(content, at.Offset(s_Approach), withDisc: false);
        new Timeline(content.SceneObject)
            .Move(finger, at.Position, 0.35f, Ease.OutQuad)
            .Scale(hand, 0.86f, 0.1f)
            .With.Scale(ring, 1.5f, 0.6f)
            .With.Fade(ring, 0.95f, 0.05f)
            .With.Fade(ring, 0f, 0.5f, delay: 0.1f)
            .Scale(hand, 1f, 0.12f)
            .Move(finger, at.Position + s_Approach, 0.35f)
            .Pause(0.35f);
    }

    /// <summary>A glowing outline round a button of <paramref name="size"/>, swelling and fading in turn.</summary>
    public static void Highlight(Transform content, HintPoint at, Vector2 size)
    {
        // The frame stands no further out from the button, even at the top of its pulse, than the button stands
        // from the screen's edge, so it is never cut by the edge.
        var outline = GuidanceLayout.At("Highlight", content, at, size + new Vector2(HighlightMargin, HighlightMargin));
        GuidanceLayout.Picture(outline, HintArt.Outline, Glow, ImageType.Sliced);
        new Timeline(content.SceneObject, loop: LoopType.Yoyo)
            .Scale(outline.Transform, HighlightPulse, 0.55f, Ease.InOutSine)
            .With.Fade(outline.Transform, 0.6f, 0.55f, Ease.InOutSine);
    }

    /// <summary>Press and hold: the finger stays down while a ring closes round it.</summary>
    public static void Hold(Transform content, HintPoint at)
    {
        var ring = HoldRing(content, at);
        var (finger, hand, disc) = Finger(content, at.Offset(s_Approach), withDisc: true);
        new Timeline(content.SceneObject)
            .Move(finger, at.Position, 0.35f, Ease.OutQuad)
            .Scale(hand, 0.86f, 0.1f)
            .With.Fade(disc!, 0.85f, 0.15f)
            .With.Fill(ring, 1f, 1f, delay: 0.1f)
            .Scale(hand, 1f, 0.12f)
            .With.Fade(disc!, 0f, 0.2f)
            .With.Fade(ring, 0f, 0.25f)
            .Move(finger, at.Position + s_Approach, 0.35f)
            .Pause(0.3f);
    }

    /// <summary>A swipe of <paramref name="length"/> from <paramref name="from"/>, a trail growing behind the finger.</summary>
    public static void Swipe(Transform content, HintPoint from, SwipeDirection direction, float length)
    {
        var way = Way(direction);
        float degrees = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI;
        var trail = GuidanceLayout.At("Trail", content, from, new Vector2(length, TrailThickness), new Vector2(0f, 0.5f));
        GuidanceLayout.Filled(trail, HintArt.Trail, HintColor.WithAlpha(0.9f), FillMethod.Horizontal, FillOrigin.Left, 0f);
        trail.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var chevrons = new[] { 0.3f, 0.55f, 0.8f }.Select((k, i) => Chevron(content, from.Offset(way * length * k), degrees, i)).ToArray();
        var (finger, hand, disc) = Finger(content, from, withDisc: true);
        var end = from.Position + way * length;

        var timeline = new Timeline(content.SceneObject)
            .Scale(hand, 0.86f, 0.12f)
            .With.Fade(disc!, 0.8f, 0.12f)
            .Move(finger, end, 0.7f)
            .With.Fill(trail.Transform, 1f, 0.7f, Ease.InOutQuad);
        for (int i = 0; i < chevrons.Length; i++) timeline.With.Fade(chevrons[i], 1f, 0.15f, delay: 0.1f + 0.15f * i);
        timeline.Scale(hand, 1f, 0.1f).With.Fade(disc!, 0f, 0.15f);
        timeline.Fade(hand, 0f, 0.2f).With.Fade(trail.Transform, 0f, 0.3f);
        foreach (var chevron in chevrons) timeline.With.Fade(chevron, 0f, 0.3f);
        timeline.Move(finger, from.Position, 0.01f).Fade(hand, 1f, 0.15f).Pause(0.25f);
    }

    /// <summary>
    /// The finger pressed on the jersey, going from side to side over <paramref name="halfWidth"/> either way
    /// of <paramref name="centre"/>; with <paramref name="holdFirst"/> it is held down a moment before it moves.
    /// </summary>
    public static void Rub(Transform content, HintPoint centre, float halfWidth, bool holdFirst)
    {
        var left = centre.Position - new Vector2(halfWidth, 0f);
        var right = centre.Position + new Vector2(halfWidth, 0f);
        var toLeft = Chevron(content, centre.Offset(new Vector2(-halfWidth - 90f, 0f)), 180f, 0);
        var toRight = Chevron(content, centre.Offset(new Vector2(halfWidth + 90f, 0f)), 0f, 1);
        var ring = holdFirst ? HoldRing(content, centre with { Position = left }) : null;
        var (finger, hand, disc) = Finger(content, centre with { Position = left }, withDisc: true);

        var timeline = new Timeline(content.SceneObject)
            .Scale(hand, 0.86f, 0.1f)
            .With.Fade(disc!, 0.8f, 0.15f)
            .With.Fade(toLeft, 1f, 0.2f)
            .With.Fade(toRight, 1f, 0.2f);
        if (ring != null) timeline.With.Fill(ring, 1f, 0.8f, delay: 0.1f).Fade(ring, 0f, 0.15f);
        timeline.Move(finger, right, 0.55f, Ease.InOutSine)
            .Move(finger, left, 0.55f, Ease.InOutSine)
            .Move(finger, right, 0.55f, Ease.InOutSine)
            .Scale(hand, 1f, 0.1f)
            .With.Fade(disc!, 0f, 0.15f)
            .With.Fade(toLeft, 0f, 0.2f)
            .With.Fade(toRight, 0f, 0.2f)
            .Fade(hand, 0f, 0.2f)
            .Move(finger, left, 0.01f)
            .Fade(hand, 1f, 0.15f)
            .Pause(0.2f);
    }

    /// <summary>
    /// The hand on a holder at <paramref name="at"/>, its fingertip on the holder's point, with a soft press disc
    /// under it when asked for. Moving the holder moves both; pressing scales the hand alone.
    /// </summary>
    public static (RectTransform Finger, Transform Hand, Transform? Disc) Finger(Transform parent, HintPoint at, bool withDisc)
    {
        var finger = GuidanceLayout.At("Finger", parent, at, Vector2.Zero);
        Transform? disc = null;
        if (withDisc) disc = Mark(finger.Transform, "Press", new HintPoint(HintPoint.Middle, Vector2.Zero), HintArt.Disc, DiscSize, scale: 1f);
        var hand = GuidanceLayout.At("Hand", finger.Transform, new HintPoint(HintPoint.Middle, Vector2.Zero), new Vector2(HandSize, HandSize), HandArt.Fingertip);
        GuidanceLayout.Picture(hand, HandArt.Hand, Color.White);
        return (finger.RectTransform!, hand.Transform, disc);
    }

    private static Transform Chevron(Transform content, HintPoint at, float degrees, int index)
    {
        var chevron = Mark(content, "Chevron" + index, at, HintArt.Chevron, ChevronSize, scale: 1f);
        chevron.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return chevron;
    }

    private static Transform HoldRing(Transform content, HintPoint at)
    {
        var ring = GuidanceLayout.At("HoldRing", content, at, new Vector2(RingSize, RingSize));
        var image = GuidanceLayout.Filled(ring, HintArt.HoldRing, Glow, FillMethod.Radial360, FillOrigin.Top, 0f);
        image.PreserveAspect = true;
        return ring.Transform;
    }

    /// <summary>A white mark tinted in the hint colour, hidden until the timeline fades it in.</summary>
    private static Transform Mark(Transform parent, string name, HintPoint at, Kitroom.Engine.Rendering.Sprite sprite, float size, float scale)
    {
        var o = GuidanceLayout.At(name, parent, at, new Vector2(size, size));
        GuidanceLayout.Picture(o, sprite, HintColor.WithAlpha(0f));
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o.Transform;
    }

    public static Vector2 Way(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => Vector2.UnitY,
        SwipeDirection.Down => -Vector2.UnitY,
        SwipeDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };
}
