/*
 * Presses a button built from scene objects and checks that TogVib keeps three things in step: the
 * stored _HapticsOn value, the global switch in HapticsPackage and the icon's sprite. BuildButton
 * assembles the button and brings it to life, so a test that wants a stored value must set it
 * first. The last test is separate and covers TogglesCheck.
 */
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Services;

public sealed class VibrationToggleTests : ServicesFixture
{
    private readonly Sprite m_On = Sprite.Create(new Texture2D(4, 4));
    private readonly Sprite m_Off = Sprite.Create(new Texture2D(4, 4));
    private SceneObject m_Button = null!;
    private Image m_Icon = null!;

    private void BuildButton()
    {
        var canvas = SceneObject.CreateUI("Canvas");
        // The canvas stays inactive until the toggle's fields are assigned; otherwise the toggle
        // could wake with no button or sprites. Activating it at the end starts everything at
        // once.
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        m_Button = SceneObject.CreateUI("Vibrations", canvas.Transform);
        m_Button.RectTransform!.SetSize(new System.Numerics.Vector2(200f, 200f));
        m_Icon = m_Button.AddComponent<Image>();
        var toggle = m_Button.AddComponent<TogVib>();
        toggle.m_ButtonSprite = m_Icon;
        toggle.m_Button = m_Button.AddComponent<Button>();
        toggle.m_OnSprite = m_On;
        toggle.m_OffSprite = m_Off;
        canvas.SetActive(true);
    }

    /// <summary>
    /// With nothing stored the switch counts as on. Of the stored values only 1 reads as on here: 7
    /// behaves like 0, and the press then writes 1.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 1)]
    [InlineData(7, false, 1)]
    public void A_press_flips_the_stored_switch(int? stored, bool onBefore, int storedAfter)
    {
        if (stored is int value) PrefStore.SetInt("_HapticsOn", value);
        BuildButton();
        Assert.Equal(onBefore, HapticsPackage.HapticsEnabled);
        Assert.Same(onBefore ? m_On : m_Off, m_Icon.Sprite);

        Tap(m_Button);

        Assert.Equal(storedAfter, PrefStore.GetInt("_HapticsOn"));
        Assert.Equal(!onBefore, HapticsPackage.HapticsEnabled);
        Assert.Same(onBefore ? m_Off : m_On, m_Icon.Sprite);
    }

    [Fact]
    public void Switched_off_the_game_plays_no_haptics_and_showing_the_button_again_answers_a_press_once()
    {
        BuildButton();
        Tap(m_Button);
        HapticManager.Haptic(HapticPreset.Success);
        Assert.Empty(HapticsPackage.Played);

        // Hiding and showing must not attach the press handler twice. Two handlers would flip the
        // switch on and off again, and HapticsOn would end up false.
        m_Button.SetActive(false);
        m_Button.SetActive(true);
        Tap(m_Button);

        Assert.True(TogVib.HapticsOn);
        HapticManager.Haptic(HapticPreset.Success);
        Assert.Single(HapticsPackage.Played);
    }

    [Fact]
    public void The_button_of_the_toggles_check_is_usable_only_with_three_toggles_on()
    {
        var o = SceneObject.CreateUI("Confirm");
        var button = o.AddComponent<Button>();
        var check = o.AddComponent<TogglesCheck>();
        var toggles = Enumerable.Range(0, 4).Select(_ => o.AddComponent<Toggle>()).ToList();
        // The check hears of changes only through this event, so each toggle has to be connected.
        toggles.ForEach(t => t.OnValueChanged += check.OnSwitch);
        Step();
        Assert.False(button.Interactable);

        // Two on is not enough and the third enables the button. Going to four and back to three
        // keeps it usable, and dropping to two disables it.
        toggles[0].IsOn = toggles[1].IsOn = true;
        Assert.False(button.Interactable);
        toggles[2].IsOn = true;
        Assert.True(button.Interactable);
        toggles[3].IsOn = true;
        toggles[1].IsOn = false;
        Assert.True(button.Interactable);
        toggles[0].IsOn = false;
        Assert.False(button.Interactable);
    }
}
