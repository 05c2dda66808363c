using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;

/// <summary>
/// The number screen: the keyboard and, above it, the font chooser (arrows and the font's name written in it).
/// A locked font shows its padlock and locks the keyboard.
/// </summary>
public class UIScreenStepNumber : UIScreenStepValidate
{
    public event Action? OnRefreshFont;

    public UIButton? btnArrowLeft;
    public UIButton? btnArrowRight;
    public Label? font;
    public SceneObject? bottomView;
    public SceneObject? lockIllu;
    public int m_iCurrentFontSelected;
    public int m_iNumberProgressFonts;

    public override void ShowStep()
    {
        base.ShowStep();
        m_iNumberProgressFonts = JerseyProgressManager.Instance.GetCollection(JerseyProgressManager.JerseyProgressCatergories.font).Count;
        if (btnArrowLeft != null) btnArrowLeft.OnMouseClick += OnClickBtnLeft;
        if (btnArrowRight != null) btnArrowRight.OnMouseClick += OnClickBtnRight;
        m_iCurrentFontSelected = 0;
        RefreshFont();
        btnArrowLeft?.SceneObject.SetActive(false);
    }

    public override void HideStep()
    {
        base.HideStep();
        if (btnArrowLeft != null) btnArrowLeft.OnMouseClick -= OnClickBtnLeft;
        if (btnArrowRight != null) btnArrowRight.OnMouseClick -= OnClickBtnRight;
    }

    public void OnClickBtnLeft(UIButton _btn)
    {
        m_iCurrentFontSelected--;
        if (m_iCurrentFontSelected <= 0)
        {
            m_iCurrentFontSelected = 0;
            btnArrowLeft?.SceneObject.SetActive(false);
        }
        btnArrowRight?.SceneObject.SetActive(true);
        RefreshFont();
    }

    public void OnClickBtnRight(UIButton _btn)
    {
        m_iCurrentFontSelected++;
        if (m_iCurrentFontSelected >= m_iNumberProgressFonts - 1)
        {
            m_iCurrentFontSelected = Math.Max(0, m_iNumberProgressFonts - 1);
            btnArrowRight?.SceneObject.SetActive(false);
        }
        btnArrowLeft?.SceneObject.SetActive(true);
        RefreshFont();
    }

    public void RefreshFont()
    {
        if (JerseyProgressManager.Instance.GetObjectByIndexScroller(JerseyProgressManager.JerseyProgressCatergories.font, m_iCurrentFontSelected)
            is not JerseyFontObject item) return;
        if (font != null)
        {
            font.Text = item.fontName;
            font.Font = item.font;
            font.FontSize = item.fontSizeScroller;
        }
        var keyboard = KeyboardManager.Instance;
        if (item.unlock)
        {
            lockIllu?.SetActive(false);
            GameManager.Instance.fontSelected = item;
            OnRefreshFont?.Invoke();
            if (keyboard != null) keyboard.Enabled = true;
            ColorDataStore.Instance?.SetColor();
            Log.Info("Font Enabled");
            return;
        }
        lockIllu?.SetActive(true);
        if (keyboard != null) keyboard.Enabled = false;
        Log.Info("Font Disabled");
        ColorDataStore.Instance?.SetColorLocked();
    }

    /// <summary>
    /// Whatever font was last shown, the keyboard types again once the number is validated, and its keys no
    /// longer look locked: the name is typed in the last unlocked font.
    /// </summary>
    public override void CompleteStep()
    {
        base.CompleteStep();
        if (KeyboardManager.Instance is { } keyboard) keyboard.Enabled = true;
        ColorDataStore.Instance?.SetColor();
    }
}
