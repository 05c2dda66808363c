/*
 * Connects the paint strips, the spray can and the shared PainterManager while the spray step is
 * on screen. A pick goes through OnSelectSprayColor, which finds the item for the open tab and
 * hands it to SprayColor or SprayFinish; these set the painter's mode, load the paint and dress
 * the can to match. On the first run the painter is enabled only by the first pick, while on later
 * runs ShowStep enables it and picks the remembered index again. HideStep releases the handlers
 * and the painter, so it must follow each ShowStep.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The spray step: a spray can that follows the finger sprays the paint picked in the open tab, a plain colour
/// (tab A) as tinted paint, a finish (tabs B to D) as all five of its maps.
/// </summary>
public class GameStep_Painter : GameScreenStep
{
    /// <summary>
    /// Indexed by the screen's selected tab, so the order must match the tabs.
    /// </summary>
    private static readonly JerseyProgressCatergories[] s_Tabs =
        [JerseyProgressCatergories.colorCatA, JerseyProgressCatergories.colorCatB, JerseyProgressCatergories.colorCatC, JerseyProgressCatergories.colorCatD];

    public SprayCan? sprayCan;
    public Material? sprayCanMaterial;
    public System.Numerics.Vector3 cursorOffset;
    public bool m_StopPaintingTutorial;
    public int m_SelectedIndex;

    private UIScreenStepPaint? m_Screen;
    private MoveWithMouse? m_Follower;

    private static PainterManager? Painter => GameManager.Instance.jerseyPainterManager;

    public override void InitStep()
    {
        base.InitStep();
        sprayCan?.SceneObject.SetActive(false);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        sprayCan?.SceneObject.SetActive(false);
        m_Screen = uiStep as UIScreenStepPaint;
        m_Follower = sprayCan?.GetComponent<MoveWithMouse>();
        // Resets the painter's count so that Ctrl+Z here cannot reach strokes or stamps made in an
        // earlier step.
        Painter?.ForgetUndoableChanges();
        if (!GameManager.FirstTime)
        {
            EnablePainter();
            // Needs m_Screen, set above, because the pick reads the open tab from it.
            OnSelectSprayColor(m_SelectedIndex);
        }
        if (m_Screen != null)
        {
            m_Screen.Strips.ListenToItems(OnSelectSprayColor, listen: true);
            m_Screen.OnSelectCategory += OnSelectCatergory;
        }
        if (m_Follower != null)
        {
            // Added without removing first, so showing the step twice without HideStep between
            // would run these handlers twice per event.
            m_Follower.OnOutOfLimit += OnOutOfLimitScreen;
            m_Follower.OnInOfLimit += OnInOfLimitScreen;
        }
        DesignHints.Play(ui => ui.ChoseColorTutorial);
    }

    public override void HideStep()
    {
        base.HideStep();
        DesignHints.Stop(ui => ui.PaintTutorial);
        if (m_Screen != null)
        {
            m_Screen.Strips.ListenToItems(OnSelectSprayColor, listen: false);
            m_Screen.OnSelectCategory -= OnSelectCatergory;
        }
        if (m_Follower != null)
        {
            m_Follower.OnOutOfLimit -= OnOutOfLimitScreen;
            m_Follower.OnInOfLimit -= OnInOfLimitScreen;
        }
        if (Painter is { } painter)
        {
            // The painter is shared with other code and outlives this step, so painting is stopped
            // and the bounds flag cleared before the jersey's painting is disabled.
            painter.StopPainting();
            painter.m_OnBounds = false;
        }
        UIManager.Instance.ResetCursorPreview();
        GameManager.Instance.jerseySelected?.DisablePainting();
    }

    public void EnablePainter()
    {
        if (sprayCan != null) UIManager.Instance.ChangeCursorSpray(sprayCan.Transform, cursorOffset);
        GameManager.Instance.jerseySelected?.EnablePainting();
        if (Painter is not { } painter) return;
        painter.EnablePainter();
        painter.SetPainterToSpray();
        // When the painter does not aim through the pointer, its segment starts at this transform
        // and runs away from the camera, so paint lands behind the can as seen on screen.
        painter.hitThroughSource = sprayCan?.Transform;
    }

    public void OnSelectSprayColor(int _index)
    {
        if (GameManager.FirstTime)
        {
            DesignHints.Stop(ui => ui.ChoseColorTutorial);
            EnablePainter();
            // Once paint has flowed on the first run, StartPainting sets this flag and later picks
            // no longer bring the hint back.
            if (!m_StopPaintingTutorial) DesignHints.Play(ui => ui.PaintTutorial);
        }
        m_SelectedIndex = _index;
        GameManager.Instance.hands?.SimulateSelectObj();
        GameManager.Instance.jerseySelected?.EnablePainting();
        UIManager.Instance.EnableCursorPreview();
        sprayCan?.SceneObject.SetActive(true);
        int tab = m_Screen?.catSelected ?? 0;
        // Without a screen the tab counts as 0, and a tab above 3 reads the colorCatD list.
        var item = JerseyProgressManager.Instance.GetObjectByIndexScroller(s_Tabs[Math.Clamp(tab, 0, 3)], _index);
        if (tab == 0) SprayColor(item as JerseyColorObject);
        else SprayFinish(item as JerseyColorCustomObject, tab);
    }

    private void SprayColor(JerseyColorObject? item)
    {
        // The mode changes even when the item is missing or of another type; the colour loaded
        // before then stays in place.
        Painter?.SetPainterToSpray();
        if (item == null) return;
        sprayCan?.SetColor(item.color);
        // The nulls take off the maps a finish may have left on the can; HandleSprayScroller does
        // the same for the jersey's replacement maps.
        ShowOnCan(item.color, null, null, null, null, null);
        Painter?.HandleSprayScroller(item.color);
        ResetScrollersBut(0);
    }

    private void SprayFinish(JerseyColorCustomObject? item, int tab)
    {
        Painter?.SetPainterReplace();
        ResetScrollersBut(tab);
        // A null item is only logged there, so the previous finish stays loaded although the mode
        // has changed and the other strips have been reset.
        Painter?.HandlerJerseyReplacePainter(item);
        if (item == null) return;
        sprayCan?.SetColor(item.textureColor);
        ShowOnCan(item.textureColor, item.textureBaseColor?.Texture, item.textureMetallic?.Texture, item.textureHeight?.Texture,
            item.textureOcclusion?.Texture, item.textureNormal);
    }

    /// <summary>The can's own material wears the paint it holds.</summary>
    private void ShowOnCan(Color color, Texture? main, Texture? metallic, Texture? height, Texture? occlusion, Texture? normal)
    {
        if (sprayCanMaterial == null) return;
        sprayCanMaterial.Color = color;
        sprayCanMaterial.MainTexture = main;
        sprayCanMaterial.SetTexture(Jersey.MetallicSlot, metallic);
        sprayCanMaterial.SetTexture(Jersey.HeightSlot, height);
        sprayCanMaterial.SetTexture(Jersey.OcclusionSlot, occlusion);
        sprayCanMaterial.SetTexture(Jersey.NormalSlot, normal);
    }

    /// <summary>
    /// Strips are matched to tabs by their position in the list, and empty slots are skipped.
    /// </summary>
    private void ResetScrollersBut(int tab)
    {
        if (m_Screen == null) return;
        var scrollers = m_Screen.Strips.Strips;
        for (int i = 0; i < scrollers.Count; i++)
            if (i != tab) scrollers[i]?.ResetScroller();
    }

    /// <summary>
    /// Clears only the flag and leaves the painter object active; MoveWithMouse raises this when
    /// the pointer crosses out of the painting area, not on every frame outside it.
    /// </summary>
    public void OnOutOfLimitScreen()
    {
        if (Painter != null) Painter.m_OnBounds = false;
    }

    /// <summary>
    /// Calls the painter's own EnablePainter, which activates its object and sets the bounds flag,
    /// without touching the cursor or the spray mode as this class's method would.
    /// </summary>
    public void OnInOfLimitScreen() => Painter?.EnablePainter();

    public void OnSelectCatergory(int _index) { }

    /// <summary>On the desktop, Ctrl+Z takes the last stroke of this step off.</summary>
    protected override void Update()
    {
        // With no change left in this step, UndoLastChange returns false and the key press has no
        // effect.
        if (PainterManager.UndoKeyPressed) Painter?.UndoLastChange();
    }

    /// <summary>The painter says paint is flowing: the mist shows.</summary>
    public void StartPainting()
    {
        sprayCan?.EnableParticules();
        if (!GameManager.FirstTime) return;
        DesignHints.Stop(ui => ui.PaintTutorial);
        m_StopPaintingTutorial = true;
    }
}
