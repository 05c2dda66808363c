using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;

/// <summary>A star player (or club) whose jersey can be replicated, and whether the player has unlocked it.</summary>
[Serializable]
public class JerseyStarPlayer
{
    private const string UnlockedSuffix = "_Unlocked";

    public string DisplayName = "";
    public int PlayerNumber;
    public eShirt PlayerShirt = eShirt.Custom;
    /// <summary>Unlocked state while nothing is stored.</summary>
    public bool DefaultState;
    public eCardType CardType = eCardType.Rare;
    public Sprite? PlayerLogo;
    public Sprite? ShirtPreview;
    /// <summary>Id of this star's logo item.</summary>
    public int LogoID;
    /// <summary>Colour category of the star's paint as an offset from colorCatA (0 to 3).</summary>
    public int PaintCategory;
    public int PaintId;
    public int StickerID;
    /// <summary>Sticker category as an offset from stickerA (0 to 4).</summary>
    public int StrickerCat;
    public JerseySportCategoryDict JerseySportsDict = new(false, false, true, false);

    public string m_PrefStoreKey => PlayerShirt + UnlockedSuffix;

    public bool Unlock => PrefStore.GetInt(m_PrefStoreKey, DefaultState ? 1 : 0) == 1;

    public void UnlockPlayer() => PrefStore.SetInt(m_PrefStoreKey, 1);
}
