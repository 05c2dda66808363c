using System.Numerics;
using Enums;
using Management;

/// <summary>
/// The logo step: the crest picked in the strip is printed at once at its place on the chest; picking another
/// replaces it.
/// </summary>
public class GameStep_Logo : GameScreenStep
{
    private static readonly Vector3 s_Centre = new(0f, 8f, 115.19f);
    private static readonly Vector3 s_SoccerChest = new(8.84f, 18.05f, 115.19f);

    /// <summary>Editor setting: every sport's crest goes in the middle of the chest.</summary>
    public bool logoInCenter;

    private HorizontalScroller? m_Scroller;

    public override void ShowStep()
    {
        base.ShowStep();
        m_Scroller = (uiStep as UIScreenStepScroller)?.scroller;
        if (m_Scroller != null)
        {
            m_Scroller.OnItemIsSelected -= OnSelectLogo;
            m_Scroller.OnItemIsSelected += OnSelectLogo;
        }
        var painter = GameManager.Instance.jerseyPainterManager;
        painter?.EnablePainter();
        painter?.SetPainterToLogo();
        GameManager.Instance.jerseySelected?.EnablePainting();
        DesignHints.Play(ui => ui.ChoseLogoTutorial);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (m_Scroller != null) m_Scroller.OnItemIsSelected -= OnSelectLogo;
        GameManager.Instance.jerseySelected?.DisablePainting();
        DesignHints.Stop(ui => ui.ValidateItemTutorial);
    }

    /// <summary>On the desktop, Ctrl+Z takes the crest off, as the undo button does.</summary>
    protected override void Update()
    {
        if (PainterManager.UndoKeyPressed && uiStep is UIScreenStepLogo screen) screen.Return(null);
    }

    public void OnSelectLogo(int _index)
    {
        DesignHints.Stop(ui => ui.ChoseLogoTutorial);
        DesignHints.Play(ui => ui.ValidateItemTutorial);
        GameManager.Instance.hands?.SimulateSelectObj();
        bool soccer = GameManager.Instance.JerseySportCategory == JerseySportCategory.soccer;
        var position = logoInCenter || !soccer ? s_Centre : s_SoccerChest;
        var item = JerseyProgressManager.Instance.GetObjectByIndexScroller(JerseyProgressManager.JerseyProgressCatergories.logo, _index);
        if (item is not JerseyLogoObject { logoTexture: { } texture } logo) return;
        GameManager.Instance.jerseyPainterManager?.HandleLogoScroller(texture, position, logo.logoColor, soccer ? 1f : 3f);
    }
}
