using System.Numerics;
using Enums;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Scenes.Panels;

/// <summary>
/// The home panel over the kit room: the title, a card counting the jerseys to basketball, the shop and the
/// store choice as round buttons on either side, a swipe hint, and the main button at the bottom: a new
/// jersey, or the star-player cards while stars are still locked. The vibration switch is in the top left
/// corner, the coins in the top right (on the screen).
/// </summary>
internal static class HomePanel
{
    private const float MainButtonFromBottom = 120f;
    // Low enough for the room's star plaques to show above them, their captions beside the swipe hint.
    private const float SideButtonsFromBottom = 430f;
    private const float GoalTextWidth = 420f;
    private static readonly Vector2 s_GoalCard = new(590f, 160f);

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStepIntro>(site);
        StepPanel.Heading(panel, site);
        VibrationButton.Build(panel.Transform);
        BasketballGoal(panel);

        float round = UiTheme.RoundButtonSize;
        var shop = UiLayout.Box("Shop", panel.Transform, Vector2.Zero, new Vector2(round, round), new Vector2(UiTheme.Margin + 20f, SideButtonsFromBottom));
        panel.btnShop = UiLayout.RoundButton(shop, UiArt.IconShop, "SHOP", UiTheme.Coin);
        var stores = UiLayout.Box("Stores", panel.Transform, new Vector2(1f, 0f), new Vector2(round, round), new Vector2(-UiTheme.Margin - 20f, SideButtonsFromBottom));
        panel.btnStores = UiLayout.RoundButton(stores, UiArt.IconStores, "STORES", UiTheme.Selected);

        var swipe = UiLayout.BottomBand("Swipe", panel.Transform, MainButtonFromBottom + UiTheme.MainButtonHeight + 60f, UiTheme.CaptionSize * 1.5f);
        UiLayout.Text(swipe, "< SWIPE TO BROWSE YOUR KITS >", UiTheme.HeadingFont, UiTheme.CaptionSize + 4f, UiTheme.TextMuted);

        panel.btnJersey = MainButton(panel, "Jersey", "NEW JERSEY", UiArt.IconShirt, UiTheme.Primary);
        panel.btnCard = MainButton(panel, "Cards", "STAR CARDS", UiArt.IconCards, UiTheme.Video);
        UiLayout.Breathe(panel.btnJersey.SceneObject, 1.04f, 0.9f);
        panel.ShopScreen = site.Overlays.Shop;
        panel.CardScreen = site.Overlays.Cards;
        return panel;
    }

    /// <summary>
    /// The card "n/3 To Unlock Basketball" with its bar, between the round buttons above the swipe hint: clear
    /// of the room's rails, where the first jerseys hang. The bar's component is on the card, so when basketball
    /// is open and the bar is hidden, the whole card goes.
    /// </summary>
    private static void BasketballGoal(UIScreenStepIntro panel)
    {
        var goal = UiLayout.Box("BasketballGoal", panel.Transform, new Vector2(0.5f, 0f), s_GoalCard, new Vector2(0f, SideButtonsFromBottom));
        UiLayout.Card(goal, UiTheme.Surface.WithAlpha(0.94f));
        var ball = UiLayout.Box("Ball", goal.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(16f, 0f));
        UiLayout.Picture(ball, UiArt.SportPicture(JerseySportCategory.basketball, locked: false), Color.White);
        var text = UiLayout.Box("Progress", goal.Transform, new Vector2(0f, 1f), new Vector2(GoalTextWidth, 70f), new Vector2(150f, -14f));
        var label = UiLayout.Text(text, "0/3 To Unlock Basketball", UiTheme.BodyBoldFont, UiTheme.BodySize - 6f, UiTheme.Text);
        label.Alignment = TextAnchor.MiddleLeft;
        UiLayout.ShrinkToFit(label, UiTheme.CaptionSize - 8f);
        var track = UiLayout.Box("Bar", goal.Transform, new Vector2(0f, 0f), new Vector2(GoalTextWidth, 34f), new Vector2(150f, 28f));
        var bar = goal.AddComponent<ProgressBarCustom>();
        bar.imageFill = UiLayout.Track(track, UiTheme.Primary);
        panel.LevelCountProgressBar = bar;
        panel.m_ProgressText = label;
    }

    private static UIButton MainButton(UIScreenStepIntro panel, string name, string label, Engine.Rendering.Sprite icon, Color color)
    {
        var button = StepPanel.MainButton(panel, name, label, MainButtonFromBottom, color);
        var glyph = UiLayout.Box("Icon", button.Transform, new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(70f, 0f));
        UiLayout.Picture(glyph, icon, Color.White);
        // The label makes room for the glyph on its left.
        button.Transform.Find("Label")!.SceneObject.RectTransform!.OffsetMin = new Vector2(130f, 0f);
        return button;
    }
}
