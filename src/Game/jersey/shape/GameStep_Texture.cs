/*
 * Listens to the strip between ShowStep and HideStep, and on each pick looks the item up by its
 * index and lays its fabric on the selected jersey.
 */
using Management;

/// <summary>The fabric step: the fabric picked in the strip becomes the jersey's occlusion texture, over the whole garment.</summary>
public class GameStep_Texture : GameScreenStep
{
    private HorizontalScroller? m_Scroller;

    public override void ShowStep()
    {
        base.ShowStep();
        m_Scroller = (uiStep as UIScreenStepScroller)?.scroller;
        if (m_Scroller == null) return;
        // Removing first keeps a single subscription if the step is shown twice without being
        // hidden.
        m_Scroller.OnItemIsSelected -= OnSelectTextures;
        m_Scroller.OnItemIsSelected += OnSelectTextures;
        DesignHints.Play(ui => ui.ChoseTextureTutorial);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (m_Scroller != null) m_Scroller.OnItemIsSelected -= OnSelectTextures;
        DesignHints.Stop(ui => ui.ValidateItemTutorial);
    }

    public void OnSelectTextures(int _index)
    {
        GameManager.Instance.hands?.SimulateSelectObj();
        var item = JerseyProgressManager.Instance.GetObjectByIndexScroller(JerseyProgressManager.JerseyProgressCatergories.texture, _index);
        // An item of another type, or one without a texture, leaves the jersey's occlusion as it
        // was, yet the hints below still move on.
        if (item is JerseyTextureObject { texture: { } fabric }) GameManager.Instance.jerseySelected?.SetOcclusionTexture(fabric);
        DesignHints.Stop(ui => ui.ChoseTextureTutorial);
        DesignHints.Play(ui => ui.ValidateItemTutorial);
    }
}
