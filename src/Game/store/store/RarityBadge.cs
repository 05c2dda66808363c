using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;

/// <summary>
/// A star card's rarity shown as a badge: its picture per rarity and the rarity's name. The same badge sits on
/// an interface card (an image and a label) or on a star's shelf in the kit room (a sprite and a 3D text); it
/// fills whichever of the two it was given.
/// </summary>
public class RarityBadge : Component
{
    /// <summary>One picture per <see cref="eCardType"/> value, in value order.</summary>
    public Sprite?[] m_Images = [];

    public Image? Badge;
    public Label? m_Text;

    /// <summary>The badge in the room: the picture and the name as 3D objects.</summary>
    public SpriteRenderer? BadgeRenderer;
    public TextMesh? m_TextMesh;

    /// <summary>Widest the name may be on the room's badge, in the label's units; a longer name is drawn smaller. 0: any width.</summary>
    public float m_TextMaxWidth;

    private float m_TextSize;

    public void SetRarity(eCardType i_Rarity)
    {
        var picture = (uint)i_Rarity < (uint)m_Images.Length ? m_Images[(int)i_Rarity] : null;
        string name = i_Rarity.ToString();
        if (Badge != null) Badge.Sprite = picture;
        if (BadgeRenderer != null) BadgeRenderer.Sprite = picture;
        if (m_Text != null) m_Text.Text = name;
        if (m_TextMesh != null)
        {
            if (m_TextSize <= 0f) m_TextSize = m_TextMesh.CharacterSize;
            m_TextMesh.Text = name;
            TextMeshFit.Fit(m_TextMesh, m_TextSize, m_TextMaxWidth);
        }
    }
}
