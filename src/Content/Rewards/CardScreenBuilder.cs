using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Rewards;

/// <summary>
/// The star-card wheel: eight face-up cards round a wheel seen from the front, each with the star's jersey,
/// name and rarity; the spin button (a rewarded video), a custom design instead, and leaving.
/// </summary>
internal static class CardScreenBuilder
{
    private const int CardCount = 8;
    private const int RaritySlots = 7;
    private const float Radius = 420f;
    private const float NameRasterScale = 4f;
    private const float NameSize = 17f;
    private static readonly Vector2 s_CardSize = new(104f, 146f);

    public static CardScreen Build(Transform parent)
    {
        var o = RewardLayout.Overlay("CardScreen", parent);
        UiLayout.Fill(UiLayout.Stretched("Night", o.Transform), UiTheme.Night);
        UiLayout.Fill(UiLayout.Stretched("Vignette", o.Transform), UiTheme.Video.WithAlpha(0.35f), UiArt.Vignette);
        RewardLayout.Heading(o.Transform, "STAR CARDS", 150f, UiTheme.DisplaySize);
        RewardLayout.Caption(UiLayout.TopBand("Hint", o.Transform, 330f, 70f), "Spin to win a star's jersey", UiTheme.BodySize, UiTheme.TextMuted);

        var screen = o.AddComponent<CardScreen>();
        screen.CardCount = CardCount;
        screen.m_Radius = Radius;
        var holder = UiLayout.Box("Wheel", o.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 60f));
        screen.m_CardHolder = holder.RectTransform;
        var faces = RewardSprites.CardFaces();
        for (int i = 0; i < CardCount; i++) screen.Cards.Add(Card(holder.Transform, i, faces));
        screen.PlaceCards();
        screen.m_ConfettiFX = RewardLayout.Confetti(o.Transform);

        var spin = RewardLayout.LabelledBox("Spin", o.Transform, new Vector2(0.5f, 0f), new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight),
            new Vector2(0f, 420f), "SPIN", UiTheme.Video, UiArt.VideoBadge, UiTheme.TitleSize);
        screen.m_FlipButton = UiLayout.Pressable(spin);
        UiLayout.Breathe(spin, 1.05f, 0.8f);
        var custom = RewardLayout.LabelledBox("Custom", o.Transform, new Vector2(0.5f, 0f), new Vector2(620f, 150f), new Vector2(0f, 230f),
            "DESIGN MY OWN", UiTheme.Primary, UiArt.IconShirt);
        screen.m_CreateCustomButton = UiLayout.Pressable(custom);
        var leave = UiLayout.Box("NoThanks", o.Transform, new Vector2(0.5f, 0f), new Vector2(420f, 110f), new Vector2(0f, 90f));
        UiLayout.Fill(leave, Color.Clear, catchesTaps: true);
        UiLayout.Text(UiLayout.Stretched("Label", leave.Transform), "NO THANKS", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.TextMuted);
        screen.m_NoThanks = UiLayout.Pressable(leave);
        o.SetActive(false);
        return screen;
    }

    /// <summary>A card: its rarity face, the jersey in its window, the star's name and the row of rarity slots.</summary>
    private static Card Card(Transform wheel, int index, Engine.Rendering.Sprite[] faces)
    {
        var o = UiLayout.Box("Card" + index, wheel, new Vector2(0.5f, 0.5f), s_CardSize, Vector2.Zero);
        var card = o.AddComponent<Card>();
        card.m_CardBackgroundSprites = faces;
        card.m_CardBackground = UiLayout.Fill(o, Color.White, faces[0]);

        var preview = UiLayout.Box("Jersey", o.Transform, new Vector2(0.5f, 1f), new Vector2(80f, 64f), new Vector2(0f, -14f));
        card.m_CardImage = UiLayout.Picture(preview, UiArt.IconShirt, Color.White);
        var name = UiLayout.Box("Name", o.Transform, new Vector2(0.5f, 0f), new Vector2(96f, 30f), new Vector2(0f, 34f));
        // A long club name is drawn smaller rather than over the neighbouring cards.
        card.m_PlayerName = UiLayout.ShrinkToFit(UiLayout.Text(name, "", UiTheme.HeadingFont, NameSize, UiTheme.Text), NameSize * 0.6f);
        // The card's scale changes every frame of a spin: the name is rasterised once, as sharp as the front card needs.
        card.m_PlayerName.RasterScale = NameRasterScale;

        var slots = UiLayout.Box("Rarity", o.Transform, new Vector2(0.5f, 0f), new Vector2(92f, 12f), new Vector2(0f, 15f));
        card.m_SlotHolder = slots.Transform;
        card.m_ProgressBar = new Image[RaritySlots];
        for (int i = 0; i < RaritySlots; i++)
        {
            var slot = UiLayout.Box("Slot" + i, slots.Transform, new Vector2(0.5f, 0.5f), new Vector2(11.5f, 11.5f), new Vector2((i - 3) * 12.8f, 0f));
            card.m_ProgressBar[i] = UiLayout.Picture(slot, RewardSprites.SlotEmpty, Color.White);
        }
        card.m_EmptySlot = RewardSprites.SlotEmpty;
        card.m_FilledSlot = RewardSprites.SlotFilled;
        return card;
    }
}
