using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>One card of the star-player wheel: the star's name, his jersey, and his rarity as a background and a row of filled slots.</summary>
public class Card : Component
{
    // A Rare star fills five slots, each rarity above one more.
    private const int BaseFill = 5;

    /// <summary>One background per <see cref="eCardType"/> value, in its order.</summary>
    public Sprite[] m_CardBackgroundSprites = [];
    public Image? m_CardBackground;
    public Label? m_PlayerName;
    public eCardType m_CardType;
    public Image? m_CardImage;
    public Image[] m_ProgressBar = [];
    public Transform? m_SlotHolder;
    public Sprite? m_EmptySlot;
    public Sprite? m_FilledSlot;
    public JerseyStarPlayer? StarPlayer;

    public void SetCard(JerseyStarPlayer i_StarPlayer)
    {
        StarPlayer = i_StarPlayer;
        int rarity = (int)i_StarPlayer.CardType;
        if (m_CardBackground != null && (uint)rarity < (uint)m_CardBackgroundSprites.Length)
            m_CardBackground.Sprite = m_CardBackgroundSprites[rarity];
        if (m_CardImage != null && i_StarPlayer.ShirtPreview != null) m_CardImage.Sprite = i_StarPlayer.ShirtPreview;
        if (m_PlayerName != null) m_PlayerName.Text = i_StarPlayer.DisplayName;
        SetFill(rarity + BaseFill);
    }

    public void SetFill(int i_Fill)
    {
        for (int i = 0; i < m_ProgressBar.Length; i++) m_ProgressBar[i].Sprite = i < i_Fill ? m_FilledSlot : m_EmptySlot;
    }

    /// <summary>The star is the player's for good.</summary>
    public void Unlock() => StarPlayer?.UnlockPlayer();
}
