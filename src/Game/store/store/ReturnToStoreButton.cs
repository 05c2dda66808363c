using Kitroom.Engine.Scene;

/// <summary>
/// Leaves a design for the kit room: the game scene is loaded again. In the first-run tutorial there is no kit
/// room to go back to yet, and the button hides itself.
/// </summary>
public class ReturnToStoreButton : Component
{
    private const int GameSceneNumber = 1;

    public UIButton? m_Button;

    protected override void OnEnable()
    {
        if (GameManager.FirstTime)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (m_Button != null) m_Button.OnMouseClick += OnClick;
    }

    protected override void OnDisable()
    {
        if (m_Button != null) m_Button.OnMouseClick -= OnClick;
    }

    private static void OnClick(UIButton _button) => SceneManager.LoadScene(GameSceneNumber);
}
