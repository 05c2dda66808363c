using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>The round bubble that offers one locked item for a rewarded video; the screen that owns it listens to its button.</summary>
public class ItemBubble : Component
{
    public Image? m_Image;
    public UIButton? m_Button;
    public JerseyObject? m_Object;

    public void SetObject(JerseyObject i_Object)
    {
        m_Object = i_Object;
        if (m_Image == null) return;
        m_Image.Sprite = i_Object.scrollerImage;
        m_Image.Color = i_Object.scrollerImageColor;
    }
}
