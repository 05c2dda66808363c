using System.Numerics;
using Enums;
using Kitroom.Content.Guidance;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards;
using Kitroom.Content.Store;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The overlay canvas above every screen, with the UI manager on it: the cursor preview, the sticker preview,
/// the swipe hands, the popup that announces a new store, the offline-earnings panel, the holders of the chest,
/// shop and card screens, and the UI manager's tap catcher and black screen on top. The nine tutorial hints are built
/// with the guidance, over the design screens, and handed over by <see cref="UseHints"/>.
/// </summary>
internal sealed class GameSceneOverlays
{
    private const int CanvasOrder = 100;
    private const float CursorSize = 170f;
    private const float StickerSize = 300f;

    // Store categories as the popup's callers number them: the third level opens entry 2 (basketball) and a
    // day of play entry 3 (american football).
    private static readonly JerseySportCategory[] s_StoreEntries =
        [JerseySportCategory.soccer, JerseySportCategory.baseball, JerseySportCategory.basketball, JerseySportCategory.americanfootball];

    private GameSceneOverlays(UIManager manager, ShopScreen shop, CardScreen cards, KeyBubble keyBubble)
    {
        Manager = manager;
        Shop = shop;
        Cards = cards;
        KeyBubble = keyBubble;
    }

    public UIManager Manager { get; }
    public ShopScreen Shop { get; }
    public CardScreen Cards { get; }
    public KeyBubble KeyBubble { get; }

    public static GameSceneOverlays Build(Camera camera)
    {
        var root = SceneObject.CreateUI("Overlays");
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        // Wired while asleep: the manager hides its previews and may open the popup when it wakes.
        root.SetActive(false);
        var manager = root.AddComponent<UIManager>();
        manager.cameraGame = camera;

        var keyBubble = KeyBubbleBuilder.Build(root.Transform);
        manager.ChestScreen = ChestScreenBuilder.Build(root.Transform);
        manager.OfflineRewards = OfflinePanel.Build(root.Transform);
        var shop = ShopScreenBuilder.Build(root.Transform);
        var cards = CardScreenBuilder.Build(root.Transform);

        BuildCursor(manager, root.Transform);
        manager.stickerPreview = BuildStickerPreview(root.Transform);
        manager.handSticker = BuildHandSticker(root.Transform);
        manager.NewStoreUnlocked = BuildNewStorePopup(root.Transform);

        var catcher = UiLayout.Stretched("InteractScreen", root.Transform);
        UiLayout.Fill(catcher, Color.Clear, catchesTaps: true);
        manager.interactScreen = catcher.AddComponent<UIButton>();
        catcher.SetActive(false);
        manager.blackScreen = UiLayout.Fill(UiLayout.Stretched("BlackScreen", root.Transform), Color.Clear);

        root.SetActive(true);
        return new GameSceneOverlays(manager, shop, cards, keyBubble);
    }

    /// <summary>A hidden holder of a screen whose content comes with its own Part of the game.</summary>
    private static T Holder<T>(Transform parent, string name) where T : Component, new()
    {
        var o = UiLayout.Stretched(name, parent);
        var screen = o.AddComponent<T>();
        o.SetActive(false);
        return screen;
    }

    /// <summary>The ring that follows the finger or the spray can, with its inner disc the spray step fills.</summary>
    private static void BuildCursor(UIManager manager, Transform parent)
    {
        var cursor = UiLayout.Box("CursorPreview", parent, new Vector2(0.5f, 0.5f), new Vector2(CursorSize, CursorSize), Vector2.Zero);
        manager.cursorPreview = UiLayout.Fill(cursor, Color.White, UiArt.Ring);
        var inside = UiLayout.Stretched("Inside", cursor.Transform);
        inside.RectTransform!.OffsetMin = new Vector2(CursorSize * 0.2f, CursorSize * 0.2f);
        inside.RectTransform.OffsetMax = new Vector2(-CursorSize * 0.2f, -CursorSize * 0.2f);
        var fill = UiLayout.Fill(inside, Color.White.WithAlpha(0.6f), UiArt.Circle, ImageType.Filled);
        fill.FillAmount = 0f;
        manager.cursorPreviewInside = fill;
        manager.sprayCursorPreview = UiArt.Ring;
        manager.cursorSprayColor = Color.White.WithAlpha(0.9f);
    }

    /// <summary>The sticker preview in the middle of the screen, with its delete button on its top right corner and its scale-and-turn handle on the bottom right one.</summary>
    private static StickerPreview BuildStickerPreview(Transform parent)
    {
        var holder = UiLayout.Box("StickerPreview", parent, new Vector2(0.5f, 0.5f), new Vector2(StickerSize, StickerSize), Vector2.Zero);
        var sticker = UiLayout.Box("Sticker", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(StickerSize, StickerSize), Vector2.Zero);
        var image = UiLayout.Fill(sticker, Color.White, catchesTaps: true);
        image.PreserveAspect = true;
        var delete = UiLayout.Box("Delete", sticker.Transform, Vector2.One, new Vector2(96f, 96f), new Vector2(40f, 40f));
        UiLayout.Card(delete, UiTheme.Warning, catchesTaps: true, sprite: UiArt.Circle);
        var cross = UiLayout.Stretched("Cross", delete.Transform);
        cross.RectTransform!.OffsetMin = new Vector2(22f, 22f);
        cross.RectTransform.OffsetMax = new Vector2(-22f, -22f);
        UiLayout.Picture(cross, UiArt.IconClose, Color.White);
        // The finger drags the whole preview by its picture, and scales and turns it by the corner handle.
        sticker.AddComponent<DragAndDrop>().dragParent = true;
        var handle = UiLayout.Box("Tools", sticker.Transform, new Vector2(1f, 0f), new Vector2(96f, 96f), Vector2.Zero);
        handle.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        handle.RectTransform.AnchoredPosition = Vector2.Zero;
        UiLayout.Card(handle, UiTheme.Selected, catchesTaps: true, sprite: UiArt.Circle);
        var turn = UiLayout.Stretched("Turn", handle.Transform);
        turn.RectTransform!.OffsetMin = new Vector2(24f, 24f);
        turn.RectTransform.OffsetMax = new Vector2(-24f, -24f);
        UiLayout.Picture(turn, UiArt.IconNext, Color.White);
        var preview = holder.AddComponent<StickerPreview>();
        preview.stickerPreview = image;
        preview.btnDelete = UiLayout.Pressable(delete);
        preview.btnTools = handle.AddComponent<DragAndDrop>();
        return preview;
    }

    /// <summary>The four swipe hands of the number, iron and folding steps, hidden until a step shows one.</summary>
    private static HandSticker BuildHandSticker(Transform parent)
    {
        var hands = UiLayout.Stretched("HandSticker", parent).AddComponent<HandSticker>();
        hands.handUpAnimation = TutorialHints.SwipeHand(hands.Transform, SwipeDirection.Up);
        hands.handDownAnimation = TutorialHints.SwipeHand(hands.Transform, SwipeDirection.Down);
        hands.handLeftAnimation = TutorialHints.SwipeHand(hands.Transform, SwipeDirection.Left);
        hands.handRightAnimation = TutorialHints.SwipeHand(hands.Transform, SwipeDirection.Right);
        return hands;
    }

    /// <summary>The nine hints of the design steps, built with the guidance over the design screens.</summary>
    public void UseHints(TutorialHintSet hints)
    {
        Manager.ChoseItemTutorial = hints.ChoseItemTutorial;
        Manager.ValidateItemTutorial = hints.ValidateItemTutorial;
        Manager.ApplyItemTutorial = hints.ApplyItemTutorial;
        Manager.PaintTutorial = hints.PaintTutorial;
        Manager.ChoseTextureTutorial = hints.ChoseTextureTutorial;
        Manager.ChoseColorTutorial = hints.ChoseColorTutorial;
        Manager.ChoseStickerTutorial = hints.ChoseStickerTutorial;
        Manager.ChoseLogoTutorial = hints.ChoseLogoTutorial;
        Manager.IronTutorial = hints.IronTutorial;
    }

    /// <summary>The "new store" popup: a dimmed screen, a card with the store that opened and a continue button.</summary>
    private static NewStoreUnlocked BuildNewStorePopup(Transform parent)
    {
        var popup = UiLayout.Stretched("NewStoreUnlocked", parent);
        UiLayout.Fill(popup, UiTheme.Dim, catchesTaps: true);
        var card = UiLayout.Box("Card", popup.Transform, new Vector2(0.5f, 0.5f), new Vector2(900f, 1000f), Vector2.Zero);
        UiLayout.Card(card, UiTheme.Surface);
        UiLayout.Text(UiLayout.TopBand("Heading", card.Transform, 60f, 140f), "NEW STORE OPEN!", UiTheme.HeadingFont, UiTheme.TitleSize, UiTheme.Coin);

        var entries = new SceneObject[s_StoreEntries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            var look = UiTheme.SportLook(s_StoreEntries[i]);
            var entry = UiLayout.Stretched(look.Title, card.Transform);
            var picture = UiLayout.Box("Picture", entry.Transform, new Vector2(0.5f, 1f), new Vector2(420f, 420f), new Vector2(0f, -220f));
            UiLayout.Picture(picture, UiArt.SportPicture(s_StoreEntries[i], locked: false), Color.White);
            UiLayout.Text(UiLayout.TopBand("Name", entry.Transform, 660f, 100f), look.Title + " STORE", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Text);
            entries[i] = entry;
        }

        var go = UiLayout.BottomBox("Continue", card.Transform, 50f, new Vector2(600f, 170f));
        var body = UiLayout.Card(go, UiTheme.Go, catchesTaps: true);
        UiLayout.Text(UiLayout.Stretched("Label", go.Transform), "CONTINUE", UiTheme.HeadingFont, UiTheme.TitleSize, UiTheme.Text);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = body;

        var unlocked = popup.AddComponent<NewStoreUnlocked>();
        unlocked.m_ContinueButton = button;
        unlocked.m_UnlockCategories = entries;
        popup.SetActive(false);
        return unlocked;
    }
}
