namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// A validate panel: wait for its button to come, and tap it. On the design steps that use the plain validate
/// panel, do their work first: type a name, iron the print on; the fold ends by itself.
/// </summary>
public sealed class ValidatePanelScript : PanelScript<UIScreenStepValidate>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepValidate panel)
    {
        var work = ScreenStepManager.Instance.gameStepManager.m_currentStep switch
        {
            GameStep_PlayerName => LetteringMoves.Type(panel.SceneObject, LetteringMoves.InventedName()),
            GameStep_Iron iron => IroningMoves.Iron(iron),
            GameStep_Folding => [],
            _ => null,
        };
        if (work != null)
        {
            foreach (var move in work) yield return move;
            if (ScreenStepManager.Instance.gameStepManager.m_currentStep is GameStep_Iron or GameStep_Folding) yield break;
        }
        if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
    }
}
