using System.Numerics;
using Enums;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Text;
using Kitroom.Engine.Storage;

/// <summary>The name step: the player's name typed on the keyboard shows on the back sheet, above the number, in the chosen font.</summary>
public class GameStep_PlayerName : GameScreenStep
{
    private const float ValidateDelay = 0.25f;
    private const string SportKey = "_JerseySportCategory";

    public Color textColorStart = Color.Gray;
    public Color textColor = Color.White;

    /// <summary>Editor setting: the typed colour over a dark shirt (<see cref="textColor"/> is the one over a light shirt).</summary>
    public Color textColorOnDark = Color.White;

    public TextMesh? jerseyPlayerName;

    /// <summary>Editor setting: a name holds at most this many characters plus one.</summary>
    public int limitTextPlayer = 11;

    /// <summary>Placeholder names of invented players; the editor may replace them.</summary>
    public List<string> m_nameExamples =
    [
        "VALDRENZO", "OKERUNDI", "LINDHAVEN", "MORVALINE", "KAMINORU", "CASTELVAR", "OBAREKUN",
        "BRANDVIK", "FERROVANE", "ZELKOWICZ", "SILVARRO", "HADDARIN", "MONTEVARRA", "DUVARTE",
    ];

    public PositionByCategoryDict m_NamePosition = new();
    public Vector3 m_DefaultNamePosition;

    private UIScreenStepValidate? m_Screen;

    public override void InitStep()
    {
        base.InitStep();
        jerseyPlayerName?.SceneObject.SetActive(false);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        var game = GameManager.Instance;
        var sport = (JerseySportCategory)PrefStore.GetInt(SportKey, 0);
        if (jerseyPlayerName != null) jerseyPlayerName.Transform.LocalPosition = m_DefaultNamePosition;
        game.painterPositionPlayerName.Y = m_DefaultNamePosition.Y + 0.4f;
        if (m_NamePosition.TryGetValue(sport, out var placed))
        {
            if (jerseyPlayerName != null) jerseyPlayerName.Transform.LocalPosition = placed;
            game.painterPositionPlayerName.Y = sport == JerseySportCategory.basketball ? -12f : 24.5f;
        }
        m_Screen = uiStep as UIScreenStepValidate;
        if (m_Screen?.btnValidate is { } validate)
        {
            validate.OnMouseClick -= OnValidateStep;
            validate.OnMouseClick += OnValidateStep;
            validate.SceneObject.SetActive(false);
        }
        game.jerseyPainterManager?.SetPainterToNumberPlayerName();
        Lettering.Listen(OnAddLetter, OnDeleteLetter, listen: true);
        RefreshText();
        jerseyPlayerName?.SceneObject.SetActive(true);
    }

    public override void HideStep()
    {
        base.HideStep();
        Lettering.Listen(OnAddLetter, OnDeleteLetter, listen: false);
    }

    public void RefreshText()
    {
        if (jerseyPlayerName == null) return;
        var game = GameManager.Instance;
        if (game.fontSelected is { } font)
        {
            jerseyPlayerName.Font = font.font;
            jerseyPlayerName.FontSize = font.fontSizePlayerName;
        }
        jerseyPlayerName.Text = game.CurrentShirt != eShirt.Custom && game.JerseyStarPlayer is { } star
            ? star.DisplayName
            : m_nameExamples.Count > 0 ? m_nameExamples[Rng.Range(0, m_nameExamples.Count)] : "";
        jerseyPlayerName.Color = textColorStart;
    }

    /// <summary>The first key replaces the example name; later keys add to it while it holds at most <see cref="limitTextPlayer"/> characters.</summary>
    public void OnAddLetter(string _letter)
    {
        if (jerseyPlayerName == null || !Lettering.Draws(_letter)) return;
        var typed = Lettering.ReadableOver(GameManager.Instance.painterPositionPlayerName, textColor, textColorOnDark);
        Lettering.Type(jerseyPlayerName, _letter, textColorStart, typed, limitTextPlayer, m_Screen?.btnValidate);
    }

    public void OnDeleteLetter()
    {
        if (jerseyPlayerName != null) Lettering.DeleteLast(jerseyPlayerName);
    }

    public void OnValidateStep(UIButton _btn) => this.Invoke(Complete, ValidateDelay);

    /// <summary>On the desktop, Enter validates once the validate button shows.</summary>
    protected override void Update()
    {
        if (Lettering.EnterPressed(m_Screen?.btnValidate) is { } validate) OnValidateStep(validate);
    }

    private void Complete()
    {
        if (m_Screen?.btnValidate is { } validate) validate.OnMouseClick -= OnValidateStep;
        m_Screen?.CompleteStep();
    }
}
