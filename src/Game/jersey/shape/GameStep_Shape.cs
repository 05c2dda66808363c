using Enums;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// The first design step: the player picks a cut in the strip, and the jersey model of that cut becomes the
/// jersey being designed. Showing the step starts the level.
/// </summary>
public class GameStep_Shape : GameScreenStep
{
    public Jersey? jerseyShortSleeve;
    public Jersey? jerseyLongSleeve;

    /// <summary>One model per cut, indexed by the cut's id, which is what the strip hands back.</summary>
    public Jersey[] Jerseys = [];

    public Jersey? m_currentJerseySelected;

    private HorizontalScroller? m_Scroller;

    public override void InitStep()
    {
        base.InitStep();
        Log.Info("Shape Init, Preview : " + GameManager.FirstTime);
        jerseyShortSleeve?.SceneObject.SetActive(false);
        jerseyLongSleeve?.SceneObject.SetActive(false);
        foreach (var jersey in Jerseys) jersey.SceneObject.SetActive(false);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        m_Scroller = (uiStep as UIScreenStepScroller)?.scroller;
        if (m_Scroller == null)
        {
            Log.Info("scroller Null");
            return;
        }
        m_Scroller.OnItemIsSelected -= OnSelectJersey;
        m_Scroller.OnItemIsSelected += OnSelectJersey;
        DesignHints.Progress?.HideProgressBar();
        var game = GameManager.Instance;
        game.StartLevel();
        ShowExample(game);
        DesignHints.Play(ui => ui.ChoseItemTutorial);
    }

    /// <summary>The shirt to copy: always on the first run, otherwise only on a star's level, showing the star's shirt.</summary>
    private static void ShowExample(GameManager game)
    {
        if (game.tutorialExample is not { } example) return;
        bool star = game.CurrentShirt != eShirt.Custom;
        example.SceneObject.SetActive(GameManager.FirstTime || star);
        if (star && game.JerseyStarPlayer?.ShirtPreview is { } preview) example.SetImage(preview);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (m_Scroller != null) m_Scroller.OnItemIsSelected -= OnSelectJersey;
        DesignHints.Stop(ui => ui.ValidateItemTutorial);
    }

    public void OnSelectJersey(int _index)
    {
        if ((uint)_index >= (uint)Jerseys.Length)
        {
            Log.Warning("No jersey model for cut {0}", _index);
            return;
        }
        GameManager.Instance.hands?.SimulateSelectObj();
        m_currentJerseySelected?.SceneObject.SetActive(false);
        DesignHints.Stop(ui => ui.ChoseItemTutorial);
        DesignHints.Play(ui => ui.ValidateItemTutorial);
        var jersey = Jerseys[_index];
        m_currentJerseySelected = jersey;
        var game = GameManager.Instance;
        game.shapeCategorySelected = (JerseyShapeCategory)_index;
        if (_index % 2 == 1) jersey.EnableCollar();
        else jersey.DisableCollar();
        jersey.SceneObject.SetActive(true);
        game.jerseySelected = jersey;
    }
}
