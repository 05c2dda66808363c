using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The overlays that float above the step screens: the cursor preview that follows the finger or the spray
/// can, the sticker preview, a black screen for fades, a full-screen tap catcher, the tutorial hints of the
/// design steps, and the chest, offline-earnings and new-store screens. It has no flow of its own: the design
/// steps drive it.
/// </summary>
public class UIManager : ComponentSingleton<UIManager>
{
    private const string BasketballUnlockKey = "DisplayBasketBallUnlock";

    // The new-store popup's entry for the basketball store.
    private const int BasketballStore = 2;

    public event Action? OnBlackScreenFadeInComplete;
    public event Action? OnBlackScreenFadeOutComplete;

    public UIButton? interactScreen;
    public Image? blackScreen;
    public Camera? cameraGame;
    public ChestScreen? ChestScreen;
    public OfflineRewards? OfflineRewards;
    public NewStoreUnlocked? NewStoreUnlocked;
    public Image? cursorPreview;
    public Image? cursorPreviewInside;
    public Vector3 cursorPreviewOffset;

    /// <summary>The 3D object the cursor follows; none follows the pointer.</summary>
    public Transform? cursorPreviewTarget;

    public Sprite? sprayCursorPreview;
    public Color cursorSprayColor = Color.White;
    public StickerPreview? stickerPreview;
    public HandSticker? handSticker;

    public Tutorial? ChoseItemTutorial;
    public Tutorial? ValidateItemTutorial;
    public Tutorial? ApplyItemTutorial;
    public Tutorial? PaintTutorial;
    public Tutorial? ChoseTextureTutorial;
    public Tutorial? ChoseColorTutorial;
    public Tutorial? ChoseStickerTutorial;
    public Tutorial? ChoseLogoTutorial;
    public Tutorial? IronTutorial;

    public override void Init()
    {
        DisableCursorPreview();
        DisableStickerPreview();
        if (PrefStore.GetInt(BasketballUnlockKey, 0) != 1) return;
        NewStoreUnlocked?.SetUnlockCategory(BasketballStore);
        PrefStore.SetInt(BasketballUnlockKey, 0);
    }

    protected override void Update() => UpdatePositionCursorPreview();

    /// <summary>Puts the cursor over its 3D target as the game camera sees it, or under the pointer, plus the offset.</summary>
    public void UpdatePositionCursorPreview()
    {
        if (cursorPreview == null) return;
        Vector3 p = cursorPreviewTarget != null && cameraGame != null
            ? cameraGame.WorldToScreenPoint(cursorPreviewTarget.Position)
            : new Vector3(EngineInput.PointerPosition, 0f);
        cursorPreview.Transform.Position = p + cursorPreviewOffset;
    }

    public void EnableCursorPreview() => cursorPreview?.SceneObject.SetActive(true);

    public void DisableCursorPreview() => cursorPreview?.SceneObject.SetActive(false);

    public void ResetCursorPreview()
    {
        if (cursorPreview == null) return;
        cursorPreview.Sprite = null;
        cursorPreview.Color = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>The cursor's picture and colour; its size stays as it is.</summary>
    public void ChangeCursorPreview(Sprite _sprite, Color _color, Vector2 _size)
    {
        if (cursorPreview == null) return;
        cursorPreview.Sprite = _sprite;
        cursorPreview.Color = _color;
    }

    /// <summary>The spray can's ring: an empty radial fill that follows the can.</summary>
    public void ChangeCursorSpray(Transform _sprayCan, Vector3 _cursorOffset)
    {
        if (cursorPreview != null)
        {
            cursorPreview.Sprite = sprayCursorPreview;
            cursorPreview.Type = ImageType.Filled;
            cursorPreview.FillAmount = 0f;
            cursorPreview.Color = cursorSprayColor;
        }
        cursorPreviewTarget = _sprayCan;
        cursorPreviewOffset = _cursorOffset;
    }

    public void ChangeCursorSpraySize(Vector2 _size)
    {
        if (cursorPreview?.RectTransform is { } rect) rect.SizeDelta = _size;
    }

    public void EnableStickerPreview()
    {
        if (stickerPreview == null) return;
        stickerPreview.SceneObject.SetActive(true);
        if (stickerPreview.RectTransform is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }

    public void DisableStickerPreview() => stickerPreview?.SceneObject.SetActive(false);

    public void ResetStickerPreview()
    {
        if (stickerPreview?.stickerPreview is not { } picture) return;
        picture.Sprite = null;
        picture.Color = new Color(0f, 0f, 0f, 0f);
    }

    public void ChangeStickerPreview(Sprite _sprite, Vector2 _size, Color _color)
    {
        EnableStickerPreview();
        stickerPreview?.SetStickerPreview(_sprite, _size, _color);
    }

    public void FadeInBlackScreen(float _duration) =>
        BlackScreenFade.Run(blackScreen, Color.Black, _duration, () => OnBlackScreenFadeInComplete?.Invoke());

    public void FadeOutBlackScreen(float _duration) =>
        BlackScreenFade.Run(blackScreen, Color.Clear, _duration, () => OnBlackScreenFadeOutComplete?.Invoke());

    public void EnableInteractScreen() => interactScreen?.SceneObject.SetActive(true);

    public void DisableInteractScreen() => interactScreen?.SceneObject.SetActive(false);
}
