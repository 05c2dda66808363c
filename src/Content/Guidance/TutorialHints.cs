using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;

namespace Kitroom.Content.Guidance;

/// <summary>
/// Builds the hints the design steps play in the first level, one builder per hint, each under
/// <c>overlay</c> (a stretched element drawn over the design screens, inside the part that makes room for the
/// banner, so the hints keep to the buttons they point at). Every hint is idle when built: its content is
/// hidden until the step plays it. <see cref="BuildAll"/> makes the nine at once, for the overlay manager:
/// <code>
/// var hints = TutorialHints.BuildAll(overlay.Transform);
/// uiManager.ChoseItemTutorial = hints.ChoseItemTutorial;   // and so on for the other eight
/// </code>
/// The swipe hands of the sticker and ironing steps come from <see cref="SwipeHand"/>.
/// </summary>
public static class TutorialHints
{
    // The swipe hands start on the jersey and go this far.
    private const float SwipeLength = 340f;

    public static TutorialHintSet BuildAll(Transform overlay, HintTargets? targets = null)
    {
        var at = targets ?? HintTargets.DesignScreens;
        return new TutorialHintSet(
            ChoseItem(overlay, at), ValidateItem(overlay, at), ApplyItem(overlay, at), Paint(overlay, at),
            ChoseTexture(overlay, at), ChoseColor(overlay, at), ChoseSticker(overlay, at), ChoseLogo(overlay, at), Iron(overlay, at));
    }

    /// <summary>Pick a cut: the hand taps the first cell of the scroller.</summary>
    public static Tutorial ChoseItem(Transform overlay, HintTargets at) =>
        Hint(overlay, "ChoseItemTutorial", content => HintMotifs.Tap(content, at.Cell(0)));

    /// <summary>Done choosing: the validate button glows and the hand taps it.</summary>
    public static Tutorial ValidateItem(Transform overlay, HintTargets at) =>
        Hint(overlay, "ValidateItemTutorial", content =>
        {
            HintMotifs.Highlight(content, at.ValidateButton, at.ValidateSize);
            HintMotifs.Tap(content, at.ValidateButton);
        });

    /// <summary>Put it on the shirt: the finger presses and holds on the chest while a ring closes.</summary>
    public static Tutorial ApplyItem(Transform overlay, HintTargets at) =>
        Hint(overlay, "ApplyItemTutorial", content => HintMotifs.Hold(content, at.Chest));

    /// <summary>Spray: the finger stays down and sweeps from side to side across the jersey.</summary>
    public static Tutorial Paint(Transform overlay, HintTargets at) =>
        Hint(overlay, "PaintTutorial", content => HintMotifs.Rub(content, at.JerseyCentre, at.JerseyHalfWidth * 0.85f, holdFirst: false));

    /// <summary>Pick a fabric: the hand taps the second cell, past the plain knit the jersey starts in.</summary>
    public static Tutorial ChoseTexture(Transform overlay, HintTargets at) =>
        Hint(overlay, "ChoseTextureTutorial", content => HintMotifs.Tap(content, at.Cell(1)));

    /// <summary>Pick a paint: the hand taps the third cell, a colour that shows well on a white jersey.</summary>
    public static Tutorial ChoseColor(Transform overlay, HintTargets at) =>
        Hint(overlay, "ChoseColorTutorial", content => HintMotifs.Tap(content, at.Cell(2)));

    /// <summary>Pick a sticker: the hand taps the second cell.</summary>
    public static Tutorial ChoseSticker(Transform overlay, HintTargets at) =>
        Hint(overlay, "ChoseStickerTutorial", content => HintMotifs.Tap(content, at.Cell(1)));

    /// <summary>Pick a logo: the hand taps the first cell.</summary>
    public static Tutorial ChoseLogo(Transform overlay, HintTargets at) =>
        Hint(overlay, "ChoseLogoTutorial", content => HintMotifs.Tap(content, at.Cell(0)));

    /// <summary>Iron it on: press and hold on the back, then rub from side to side.</summary>
    public static Tutorial Iron(Transform overlay, HintTargets at) =>
        Hint(overlay, "IronTutorial", content =>
            HintMotifs.Rub(content, at.JerseyCentre.Offset(new Vector2(0f, -100f)), at.JerseyHalfWidth * 0.6f, holdFirst: true));

    /// <summary>
    /// A hand swiping across the jersey in <paramref name="direction"/>, hidden when built; shown, its animation
    /// plays from the start and loops (the sticker and ironing steps' swipe hands).
    /// </summary>
    public static SceneObject SwipeHand(Transform parent, SwipeDirection direction, HintTargets? targets = null)
    {
        var at = targets ?? HintTargets.DesignScreens;
        var o = UiLayout.Stretched("Swipe" + direction, parent);
        o.SetActive(false);
        // The swipe passes through the middle of the jersey.
        HintMotifs.Swipe(o.Transform, at.JerseyCentre.Offset(-HintMotifs.Way(direction) * SwipeLength / 2f), direction, SwipeLength);
        foreach (var animation in o.GetComponents<TweenAnimation>()) animation.PlayOnEnable = true;
        return o;
    }

    /// <summary>A hint on an always-active holder; its content, hidden, holds what <paramref name="lay"/> lays out.</summary>
    private static Tutorial Hint(Transform overlay, string name, Action<Transform> lay)
    {
        var holder = UiLayout.Stretched(name, overlay);
        var content = UiLayout.Stretched("Content", holder.Transform);
        content.SetActive(false);
        lay(content.Transform);
        var tutorial = holder.AddComponent<Tutorial>();
        tutorial.m_Content = content;
        tutorial.m_Animations = [.. content.GetComponentsInChildren<TweenAnimation>(includeInactive: true)];
        return tutorial;
    }
}
