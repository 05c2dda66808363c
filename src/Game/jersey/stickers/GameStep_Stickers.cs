using System.Numerics;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The sticker step: a sticker picked in one of the five tabs shows as a preview the player drags, scales and
/// turns, then stamps where it lies with the validate button, or deletes. Each stamp adds to the jersey.
/// </summary>
public class GameStep_Stickers : GameScreenStep
{
    private UIScreenStepStickers? m_Screen;

    private static PainterManager? Painter => GameManager.Instance.jerseyPainterManager;

    private static StickerPreview? Preview => UIManager.Instance.stickerPreview;

    public override void ShowStep()
    {
        base.ShowStep();
        m_Screen = uiStep as UIScreenStepStickers;
        m_Screen?.Strips.ListenToItems(OnSelectSticker, listen: true);
        if (Preview is { } preview)
        {
            preview.OnDeleteSticker -= OnDeleteSticker;
            preview.OnDeleteSticker += OnDeleteSticker;
        }
        if (m_Screen != null)
        {
            m_Screen.OnValidateSticker -= OnValidateSticker;
            m_Screen.OnValidateSticker += OnValidateSticker;
        }
        Painter?.SetPainterToStickers();
        Painter?.ForgetUndoableChanges();
        GameManager.Instance.jerseySelected?.EnablePainting();
        DesignHints.Play(ui => ui.ChoseStickerTutorial);
    }

    public override void HideStep()
    {
        base.HideStep();
        DesignHints.Stop(ui => ui.ChoseStickerTutorial);
        m_Screen?.Strips.ListenToItems(OnSelectSticker, listen: false);
        if (Preview is { } preview) preview.OnDeleteSticker -= OnDeleteSticker;
        if (m_Screen != null) m_Screen.OnValidateSticker -= OnValidateSticker;
        UIManager.Instance.DisableStickerPreview();
        GameManager.Instance.jerseySelected?.DisablePainting();
    }

    /// <summary>On the desktop, Ctrl+Z takes the last sticker of this step off.</summary>
    protected override void Update()
    {
        if (PainterManager.UndoKeyPressed) Painter?.UndoLastChange();
    }

    public void OnSelectSticker(int _index)
    {
        GameManager.Instance.hands?.SimulateSelectObj();
        DesignHints.Stop(ui => ui.ChoseStickerTutorial);
        var category = JerseyProgressCatergories.stickerA + Math.Clamp(m_Screen?.catSelected ?? 0, 0, 4);
        if (JerseyProgressManager.Instance.GetObjectByIndexScroller(category, _index) is not JerseyStickerObject { sticker: { } sprite } item) return;
        var size = new Vector2(item.stickerScale.X * sprite.Texture.Width, item.stickerScale.Y * sprite.Texture.Height);
        UIManager.Instance.ChangeStickerPreview(sprite, size, item.stickerColor);
        Painter?.HandleStickerScroller(sprite.Texture, item.stickerColor);
    }

    /// <summary>
    /// The sticker is stamped where its preview lies on screen, at its turn, and as big on the jersey as the
    /// preview was on screen, whatever the window and the camera; off the jersey, nothing is stamped.
    /// </summary>
    public void OnValidateSticker()
    {
        var preview = Preview;
        var painter = Painter;
        var at = preview?.Transform.Position ?? Vector3.Zero;
        // Measured while the preview still shows.
        float? scale = preview == null ? null : painter?.StampScaleSpanning(new Vector2(at.X, at.Y), preview.OnScreenSize);
        UIManager.Instance.DisableStickerPreview();
        m_Screen?.scroller?.ResetScroller();
        if (preview == null || painter == null) return;
        painter.StoreUndoState();
        painter.ManualPainting(true, at, preview.rotateSticker, scale ?? preview.scaleSticker);
    }

    public void OnDeleteSticker()
    {
        UIManager.Instance.DisableStickerPreview();
        m_Screen?.scroller?.ResetScroller();
        m_Screen?.ChangeBtnValidateToStep();
    }
}
