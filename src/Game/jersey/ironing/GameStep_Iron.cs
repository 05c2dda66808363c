using Kitroom.Engine.Scene;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The iron step: the player irons the film on the back until enough of it is gone, then swipes down to peel
/// the sheet off, and the typed number and name are printed on the jersey.
/// </summary>
public class GameStep_Iron : GameScreenStep
{
    private const float SwipeDownPixels = -150f;
    private const float ArmSwipeAfter = 1f;
    private const float HideTextsAfter = 0.25f;

    public Iron? iron;
    public SceneObject? textPlayerNumber;
    public SceneObject? textPlayerName;

    private static PainterManager? Painter => GameManager.Instance.jerseyPainterManager;

    private static ProgressModule? Progress => DesignHints.Progress;

    public override void InitStep()
    {
        base.InitStep();
        iron?.SceneObject.SetActive(false);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        DesignHints.Play(ui => ui.IronTutorial);
        // The film the iron wipes covers the back sheet for this step only.
        Painter?.ironChannelCounter?.Texture?.SceneObject.SetActive(true);
        // Allowed to paint: the logo step leaves it so, but a step opened on its own must work as well.
        Painter?.EnablePainter();
        Painter?.SetPainterToIron();
        if (iron != null)
        {
            iron.SceneObject.SetActive(true);
            if (Painter != null) Painter.hitThroughSource = iron.Transform;
        }
        Progress?.progressBar?.InitProgressBar();
        Progress?.ShowProgressBar();
        if (Painter != null)
        {
            Painter.OnIronCompleteFill -= OnCompleteIronFill;
            Painter.OnIronCompleteFill += OnCompleteIronFill;
        }
        GameManager.Instance.jerseySelected?.DisablePainting();
        LaySheetIfMissing();
    }

    /// <summary>The number step lays the sheet; a level opened straight on this step gets its sheet and texts here.</summary>
    private void LaySheetIfMissing()
    {
        if (GameManager.Instance.backStickerSupport is not { SceneObject.ActiveSelf: false } sheet) return;
        sheet.SceneObject.SetActive(true);
        sheet.PutBackSticker();
        textPlayerNumber?.SetActive(true);
        textPlayerName?.SetActive(true);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (Painter != null) Painter.OnIronCompleteFill -= OnCompleteIronFill;
        InputManager.Instance.OnDragYTrigger -= StartAnimationBackSticker;
        GameManager.Instance.jerseySelected?.DisablePainting();
    }

    /// <summary>Steam while the iron is pressed in the open, none once it is lifted.</summary>
    protected override void Update()
    {
        if (iron == null || !iron.SceneObject.ActiveSelf) return;
        if (EngineInput.PointerDown && EngineInput.PointerPosition.Y > Kitroom.Engine.Rendering.Screen.Height / 5)
        {
            iron.smokes?.Play();
            DesignHints.Stop(ui => ui.IronTutorial);
        }
        if (EngineInput.PointerUp) iron.smokes?.Stop();
    }

    /// <summary>The film is gone: the iron goes, and after a moment a swipe down peels the sheet.</summary>
    public void OnCompleteIronFill()
    {
        Progress?.HideProgressBar();
        iron?.SceneObject.SetActive(false);
        UIManager.Instance.handSticker?.ShowHandDownAnimation();
        InputManager.Instance.ResetDragValues();
        this.Invoke(ArmSwipe, ArmSwipeAfter);
    }

    private void ArmSwipe()
    {
        var input = InputManager.Instance;
        input.OnDragYTrigger -= StartAnimationBackSticker;
        input.OnDragYTrigger += StartAnimationBackSticker;
        input.dragYLimit = SwipeDownPixels;
        input.dragYLimitEnable = true;
    }

    /// <summary>
    /// The peel starts: the number and name are printed now, before anything can end the step. (Printing them a
    /// moment later could lose them: a peel that ended first would complete the step and cancel the print.)
    /// </summary>
    public void StartAnimationBackSticker()
    {
        UIManager.Instance.handSticker?.HideHandDownAnimation();
        var input = InputManager.Instance;
        input.OnDragYTrigger -= StartAnimationBackSticker;
        input.dragYLimitEnable = false;
        GameManager.Instance.jerseySelected?.EnablePainting();
        Painter?.HandlePaintTextsOnJersey();
        if (GameManager.Instance.backStickerSupport is { } sheet)
        {
            sheet.OnRemoveBackSticker -= OnRemoveBackSticker;
            sheet.OnRemoveBackSticker += OnRemoveBackSticker;
            sheet.RemoveBackSticker();
        }
        this.Invoke(HideTexts, HideTextsAfter);
    }

    public void OnRemoveBackSticker()
    {
        if (GameManager.Instance.backStickerSupport is { } sheet)
        {
            sheet.OnRemoveBackSticker -= OnRemoveBackSticker;
            sheet.SceneObject.SetActive(false);
        }
        HideTexts();
        uiStep?.CompleteStep();
    }

    private void HideTexts()
    {
        textPlayerNumber?.SetActive(false);
        textPlayerName?.SetActive(false);
    }
}
