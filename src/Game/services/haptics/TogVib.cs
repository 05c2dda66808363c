using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;
using Kitroom.Engine.Scene;

/// <summary>The settings button that switches vibrations on and off; the choice is stored and applied to the haptics package.</summary>
public class TogVib : Component
{
    private const string HapticsOnKey = "_HapticsOn";

    public Image? m_ButtonSprite;
    public Button? m_Button;
    public Sprite? m_OnSprite;
    public Sprite? m_OffSprite;

    /// <summary>Vibrations are on unless the player switched them off; any stored value but 1 counts as off.</summary>
    public static bool HapticsOn
    {
        get => PrefStore.GetInt(HapticsOnKey, 1) == 1;
        set => PrefStore.SetInt(HapticsOnKey, value ? 1 : 0);
    }

    protected override void OnEnable()
    {
        UpdateButton();
        if (m_Button != null) m_Button.OnClick += OnButtonPress;
    }

    // Only this button's own handler goes: other listeners of the button are not ours to remove.
    protected override void OnDisable()
    {
        if (m_Button != null) m_Button.OnClick -= OnButtonPress;
    }

    public void OnButtonPress()
    {
        HapticsOn = !HapticsOn;
        UpdateButton();
    }

    public void UpdateButton()
    {
        bool on = HapticsOn;
        HapticsPackage.HapticsEnabled = on;
        if (m_ButtonSprite != null) m_ButtonSprite.Sprite = on ? m_OnSprite : m_OffSprite;
    }
}
