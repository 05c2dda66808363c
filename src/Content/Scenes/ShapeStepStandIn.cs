using Enums;
using Kitroom.Content.Jerseys;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Stands in for the shape step until the cut scroller exists: showing it starts the level on the default
/// cut, which becomes the jersey being designed, ready for paint as the design steps would leave it, so a
/// finished level stores its five maps. The cut is chosen already, so its validate button shows at once.
/// </summary>
internal sealed class ShapeStepStandIn : GameScreenStep
{
    public Jersey? defaultJersey;

    public override void ShowStep()
    {
        base.ShowStep();
        var game = GameManager.Instance;
        if (defaultJersey != null)
        {
            defaultJersey.SceneObject.SetActive(true);
            game.shapeCategorySelected = (JerseyShapeCategory)JerseyCuts.DefaultCut;
            game.jerseySelected = defaultJersey;
            defaultJersey.EnablePainting();
        }
        game.StartLevel();
        (uiStep as UIScreenStepValidate)?.ShowBtnValidate();
    }
}
