using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;
using static Management.JerseyProgressManager;

/// <summary>The round bubble that offers one locked item for a rewarded video; the screen that owns it listens to its button.</summary>
public class ItemBubble : Component
{
    public Image? m_Image;
    public UIButton? m_Button;
    public JerseyObject? m_Object;

    /// <summary>
    /// Shows the bubble offering <paramref name="i_Object"/>, its button calling <paramref name="onClick"/> once per tap;
    /// with nothing to offer the bubble hides. Returns whether something is offered.
    /// </summary>
    public bool Offer(JerseyObject? i_Object, Action<UIButton> onClick)
    {
        SceneObject.SetActive(i_Object != null);
        if (i_Object == null) return false;
        SetObject(i_Object);
        if (m_Button != null)
        {
            m_Button.OnMouseClick -= onClick;
            m_Button.OnMouseClick += onClick;
        }
        return true;
    }

    /// <summary>
    /// What to offer: the item named by <paramref name="category"/> and <paramref name="id"/> while it is locked, else
    /// the next locked premium item of the <paramref name="fallback"/> categories in their order, with its category;
    /// nothing (and the category given) when there is none.
    /// </summary>
    public static (JerseyObject? Item, JerseyProgressCatergories Category) Choose(JerseyProgressCatergories category, int id,
        ReadOnlySpan<JerseyProgressCatergories> fallback)
    {
        var progress = JerseyProgressManager.Instance;
        if (progress.GetObjectById(category, id) is { unlock: false } named) return (named, category);
        foreach (var other in fallback)
            if (progress.GetNextLockPremiumObject(other) is { } item) return (item, other);
        return (null, category);
    }

    public void SetObject(JerseyObject i_Object)
    {
        m_Object = i_Object;
        if (m_Image == null) return;
        m_Image.Sprite = i_Object.scrollerImage;
        m_Image.Color = i_Object.scrollerImageColor;
    }
}
