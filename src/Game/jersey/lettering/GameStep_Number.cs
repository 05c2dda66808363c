using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Text;
using Kitroom.Engine.Tweening;

/// <summary>
/// The number step: the jersey turns to show its back, a swipe up lays the clear back sheet on it, and the
/// number typed on the keyboard (at most two characters) shows on the sheet in the chosen font.
/// </summary>
public class GameStep_Number : GameScreenStep
{
    private const float TurnSeconds = 2.5f;
    private const float SwipeUpPixels = 150f;

    public Color textColorStart = Color.Gray;
    public Color textColor = Color.White;

    /// <summary>Editor setting: the typed colour over a dark shirt (<see cref="textColor"/> is the one over a light shirt).</summary>
    public Color textColorOnDark = Color.White;

    public TextMesh? jerseyPlayerNumber;

    private UIScreenStepNumber? m_Screen;

    public override void InitStep()
    {
        base.InitStep();
        GameManager.Instance.backStickerSupport?.SceneObject.SetActive(false);
        jerseyPlayerNumber?.SceneObject.SetActive(false);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        m_Screen = uiStep as UIScreenStepNumber;
        m_Screen?.bottomView?.SetActive(false);
        if (m_Screen?.btnValidate is { } validate)
        {
            validate.OnMouseClick -= OnValidateStep;
            validate.OnMouseClick += OnValidateStep;
        }
        if (m_Screen != null) m_Screen.OnRefreshFont += OnRefreshFont;
        var game = GameManager.Instance;
        if (game.jerseySelected is { } jersey)
            Lettering.TurnHalfRound(jersey.Transform, TurnSeconds).OnComplete(OnRotationJerseyComplete);
        game.jerseyPainterManager?.SetPainterToNumberPlayerName();
        Lettering.Listen(OnAddLetter, OnDeleteLetter, listen: true);
        if (jerseyPlayerNumber == null) return;
        jerseyPlayerNumber.Text = (game.CurrentShirt != eShirt.Custom && game.JerseyStarPlayer is { } star ? star.PlayerNumber : Rng.Range(1, 100)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        jerseyPlayerNumber.Color = textColorStart;
    }

    public override void HideStep()
    {
        base.HideStep();
        if (m_Screen?.btnValidate is { } validate) validate.OnMouseClick -= OnValidateStep;
        if (m_Screen != null) m_Screen.OnRefreshFont -= OnRefreshFont;
        Lettering.Listen(OnAddLetter, OnDeleteLetter, listen: false);
        InputManager.Instance.OnDragYTrigger -= StartAnimationBackSticker;
    }

    /// <summary>The back faces the player: a swipe up lays the sheet.</summary>
    public void OnRotationJerseyComplete()
    {
        var input = InputManager.Instance;
        input.ResetDragValues();
        input.OnDragYTrigger -= StartAnimationBackSticker;
        input.OnDragYTrigger += StartAnimationBackSticker;
        input.dragYLimit = SwipeUpPixels;
        input.dragYLimitEnable = true;
        UIManager.Instance.handSticker?.ShowHandUpAnimation();
    }

    public void StartAnimationBackSticker()
    {
        UIManager.Instance.handSticker?.HideHandUpAnimation();
        var input = InputManager.Instance;
        input.OnDragYTrigger -= StartAnimationBackSticker;
        input.dragYLimitEnable = false;
        if (GameManager.Instance.backStickerSupport is not { } sheet) return;
        sheet.SceneObject.SetActive(true);
        sheet.OnPutBackSticker -= OnPutBackSticker;
        sheet.OnPutBackSticker += OnPutBackSticker;
        sheet.PutBackSticker();
    }

    /// <summary>The sheet is on: the keyboard comes up and the number shows on the sheet.</summary>
    public void OnPutBackSticker()
    {
        if (GameManager.Instance.backStickerSupport is { } sheet) sheet.OnPutBackSticker -= OnPutBackSticker;
        m_Screen?.bottomView?.SetActive(true);
        m_Screen?.btnValidate?.SceneObject.SetActive(false);
        jerseyPlayerNumber?.SceneObject.SetActive(true);
    }

    /// <summary>The first key replaces the placeholder; later keys add to it while it holds one character.</summary>
    public void OnAddLetter(string _letter)
    {
        if (jerseyPlayerNumber == null || !Lettering.Draws(_letter)) return;
        var typed = Lettering.ReadableOver(GameManager.Instance.painterPositionPlayerNumber, textColor, textColorOnDark);
        Lettering.Type(jerseyPlayerNumber, _letter, textColorStart, typed, maxLengthBefore: 1, m_Screen?.btnValidate);
    }

    public void OnDeleteLetter()
    {
        if (jerseyPlayerNumber != null) Lettering.DeleteLast(jerseyPlayerNumber);
    }

    public void OnValidateStep(UIButton _btn) => m_Screen?.CompleteStep();

    /// <summary>On the desktop, Enter validates once the validate button shows.</summary>
    protected override void Update()
    {
        if (Lettering.EnterPressed(m_Screen?.btnValidate) is { } validate) OnValidateStep(validate);
    }

    public void OnRefreshFont()
    {
        if (jerseyPlayerNumber == null || GameManager.Instance.fontSelected is not { } font) return;
        jerseyPlayerNumber.Font = font.font;
        jerseyPlayerNumber.FontSize = font.fontSizeNumber;
    }
}
