using Enums;
using Management;

/// <summary>
/// The sport choice: one tile per sport, in sport order, each open or locked by the player's progress. Its
/// close button shows only on the way from the home panel's store button, which <see cref="UIScreenStepIntro.FromUI"/> tells.
/// </summary>
public class UIScreenStepCategory : UIScreenStep
{
    // Basketball opens once three jerseys are done.
    private const int BasketballLevel = 2;

    public UIButton? m_CloseButton;

    /// <summary>Soccer, basketball, american football, baseball.</summary>
    public CategoryScreenElement[] m_Elements = [];

    public override void ShowStep()
    {
        base.ShowStep();
        if (m_CloseButton != null)
        {
            m_CloseButton.OnMouseClick -= OnCloseButton;
            m_CloseButton.OnMouseClick += OnCloseButton;
            m_CloseButton.SceneObject.SetActive(UIScreenStepIntro.FromUI);
        }
        // A sport the daily reward opens while the choice is on screen opens its tile at once.
        CoinsRewardInternet.OnNewSportUnlock -= UpdateElements;
        CoinsRewardInternet.OnNewSportUnlock += UpdateElements;
        UpdateElements();
    }

    /// <summary>Soccer is always open, basketball after the third level, the others as the daily reward opens them.</summary>
    public void UpdateElements()
    {
        int levelCounter = JerseyProgressManager.Instance.levelCounter;
        int sportsOpen = ProgressManager.Instance.SportsCategoryUnlockLevel;
        for (int k = 0; k < m_Elements.Length; k++)
        {
            bool open = k switch
            {
                0 => true,
                1 => levelCounter > BasketballLevel,
                _ => k < sportsOpen,
            };
            m_Elements[k].SetState(open);
        }
    }

    /// <summary>The tile of a sport: the sport is set first, so the store has changed when the next step shows.</summary>
    public void CompleteStep(int i_Index)
    {
        GameManager.Instance.JerseySportCategory = (JerseySportCategory)i_Index;
        base.CompleteStep();
        Leave();
    }

    /// <summary>Leaves the sport as it was.</summary>
    public override void CompleteStep()
    {
        base.CompleteStep();
        Leave();
    }

    public void OnCloseButton(UIButton i_Button) => CompleteStep();

    private void Leave()
    {
        CoinsRewardInternet.OnNewSportUnlock -= UpdateElements;
        UIScreenStepIntro.FromUI = false;
        if (m_CloseButton != null) m_CloseButton.OnMouseClick -= OnCloseButton;
    }
}
