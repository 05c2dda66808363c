using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>The popup that announces a newly opened sport store: one entry per store category, the new one shown.</summary>
public class NewStoreUnlocked : Component
{
    public Button? m_ContinueButton;
    public SceneObject[] m_UnlockCategories = [];

    protected override void OnEnable()
    {
        if (m_ContinueButton != null) m_ContinueButton.OnClick += OnContinue;
    }

    protected override void OnDisable()
    {
        if (m_ContinueButton != null) m_ContinueButton.OnClick -= OnContinue;
    }

    /// <summary>Shows only entry <paramref name="i_Category"/>, then the popup.</summary>
    public void SetUnlockCategory(int i_Category)
    {
        for (int i = 0; i < m_UnlockCategories.Length; i++) m_UnlockCategories[i].SetActive(i == i_Category);
        SceneObject.SetActive(true);
    }

    public void OnContinue() => SceneObject.SetActive(false);
}
