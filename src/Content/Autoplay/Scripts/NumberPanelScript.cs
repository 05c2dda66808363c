using Kitroom.Engine.Randomness;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The number screen: once the jersey has turned, swipe up to lay the sheet; pick one of the fonts the player
/// owns with the arrows; type a random number of one or two digits on the keys; validate.
/// </summary>
public sealed class NumberPanelScript : PanelScript<UIScreenStepNumber>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepNumber panel)
    {
        yield return new WaitUntilAction(() => InputManager.Instance.dragYLimitEnable, "watch the jersey turn");
        yield return LetteringMoves.Swipe(360f);
        yield return new WaitUntilAction(() => panel.bottomView is { ActiveSelf: true }, "watch the sheet go on");
        var fonts = Management.JerseyProgressManager.Instance.jerseyFontsCollection;
        var owned = Enumerable.Range(0, fonts.Count).Where(i => fonts[i].unlock).ToList();
        int font = owned.Count == 0 ? 0 : owned[Rng.Range(0, owned.Count)];
        for (int i = 0; i < font; i++)
            if (panel.btnArrowRight != null) yield return PlayerAction.Tap(panel.btnArrowRight);
        if (panel.bottomView == null) yield break;
        foreach (var key in LetteringMoves.Type(panel.bottomView, Rng.Range(1, 100).ToString(System.Globalization.CultureInfo.InvariantCulture)))
            yield return key;
        if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
    }
}
