using Kitroom.Engine.Scene;

/// <summary>
/// The panel of a design step that picks an item from a strip: the strip, a validate button that appears
/// with the first pick and ends the step, an optional return button that goes back one step, and an optional
/// hint that holds the place of what the first pick will show.
/// </summary>
public class UIScreenStepScroller : UIScreenStep
{
    public UIButton? btnValidate;
    public UIButton? btnReturn;
    public HorizontalScroller? scroller;

    /// <summary>Shown while nothing of the strip is picked.</summary>
    public SceneObject? emptyHint;

    public override void InitStep()
    {
        btnValidate?.SceneObject.SetActive(false);
        if (btnReturn != null)
        {
            btnReturn.SceneObject.SetActive(true);
            btnReturn.OnMouseClick -= OnClickReturn;
            btnReturn.OnMouseClick += OnClickReturn;
        }
        scroller?.InitScroller();
    }

    /// <summary>
    /// The strips are built with the scene, before the sport choice of the level: a strip built for another
    /// sport is built again, so a basketball jersey is never offered soccer cuts.
    /// </summary>
    public override void ShowStep()
    {
        base.ShowStep();
        ChestItem.ChestElementUnlock -= OnItemUnlocked;
        ChestItem.ChestElementUnlock += OnItemUnlocked;
        if (scroller == null) return;
        if (scroller.BuiltForSport != GameManager.Instance.JerseySportCategory) scroller.InitScroller();
        emptyHint?.SetActive(scroller.m_currentItemSelected == null);
        scroller.OnItemIsSelected -= OnSelectItem;
        scroller.OnItemIsSelected += OnSelectItem;
    }

    public override void HideStep()
    {
        base.HideStep();
        ChestItem.ChestElementUnlock -= OnItemUnlocked;
        if (scroller != null) scroller.OnItemIsSelected -= OnSelectItem;
    }

    public virtual void OnSelectItem(int obj)
    {
        emptyHint?.SetActive(false);
        if (btnValidate == null || btnValidate.SceneObject.ActiveSelf) return;
        btnValidate.SceneObject.SetActive(true);
        btnValidate.OnMouseClick -= OnClickBtnValidate;
        btnValidate.OnMouseClick += OnClickBtnValidate;
    }

    public virtual void OnClickReturn(UIButton btn)
    {
        HideStep();
        ScreenStepManager.Instance.ShowNextScreenStep(-1);
    }

    public void OnClickBtnValidate(UIButton btn) => CompleteStep();

    /// <summary>An item won from a chest shows as unlocked once the strip is built again.</summary>
    public void OnItemUnlocked() => scroller?.InitScroller();
}
