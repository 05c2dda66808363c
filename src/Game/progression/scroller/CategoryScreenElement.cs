using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>One tile of the sport choice: its open or locked picture, the padlock, and its button, usable only while open.</summary>
public class CategoryScreenElement : Component
{
    public Sprite? UnlockedSprite;
    public Sprite? LockedSprite;
    public Image? MainImage;

    /// <summary>The padlock.</summary>
    public SceneObject? Locked;

    public Button? m_Button;

    public void SetState(bool i_State)
    {
        if (MainImage != null) MainImage.Sprite = i_State ? UnlockedSprite : LockedSprite;
        Locked?.SetActive(!i_State);
        if (m_Button != null) m_Button.Interactable = i_State;
    }
}
