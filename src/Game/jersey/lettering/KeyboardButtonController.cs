using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>One key of the on-screen keyboard: its five parts take the keyboard's colours, and a tap types its text or deletes.</summary>
public class KeyboardButtonController : Component
{
    public Image? containerBorderImage;
    public Image? containerFillImage;
    public Image? containerIcon;
    public Label? containerText;
    public Label? containerActionText;

    /// <summary>Editor binding: a delete key deletes, a key with a text types it.</summary>
    public bool isDeleteKey;

    private UIButton? m_Button;

    protected override void Start()
    {
        UpdateColors();
        ColorDataStore.OnKeyBoardColorChange += UpdateColors;
        m_Button = GetComponent<UIButton>();
        // A key that types nothing (a page key) is bound to the keyboard's pages instead.
        if (m_Button != null && (isDeleteKey || containerText != null)) m_Button.OnMouseClick += OnTap;
    }

    /// <summary>The colour event outlives the scene: a key removed with its scene stops listening first.</summary>
    protected override void OnDestroy()
    {
        ColorDataStore.OnKeyBoardColorChange -= UpdateColors;
        if (m_Button != null) m_Button.OnMouseClick -= OnTap;
    }

    /// <summary>What this key types, or null for a key that types nothing (delete, a page key).</summary>
    public string? Typed => !isDeleteKey && containerText is { Text.Length: > 0 } text ? text.Text : null;

    public void AddLetter()
    {
        string letter = containerText?.Text ?? "";
        if (KeyboardManager.Instance is not { } keyboard)
        {
            Log.Info(letter + " is pressed");
            return;
        }
        keyboard.AddLetter(letter);
    }

    public void DeleteLetter()
    {
        if (KeyboardManager.Instance is not { } keyboard)
        {
            Log.Info("Last char deleted");
            return;
        }
        keyboard.DeleteLetter();
    }

    public void UpdateColors()
    {
        if (containerBorderImage != null) containerBorderImage.Color = ColorDataStore._borderColor;
        if (containerFillImage != null) containerFillImage.Color = ColorDataStore._fillColor;
        if (containerText != null) containerText.Color = ColorDataStore._textColor;
        if (containerActionText != null) containerActionText.Color = ColorDataStore._actionTextColor;
        if (containerIcon != null) containerIcon.Color = ColorDataStore._actionTextColor;
    }

    private void OnTap(UIButton _btn)
    {
        if (isDeleteKey) DeleteLetter();
        else AddLetter();
    }
}
