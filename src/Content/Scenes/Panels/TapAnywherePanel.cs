using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Content.Scenes.Panels;

/// <summary>
/// A panel that waits for a tap anywhere: its heading, a big breathing jersey badge and a blinking "tap"
/// line. The tap fades through black into the next step.
/// </summary>
internal static class TapAnywherePanel
{
    private const float BadgeSize = 420f;

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStepScreenInteract>(site);
        panel.fadeToBlack = true;
        StepPanel.Heading(panel, site);

        var badge = UiLayout.Box("Badge", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(BadgeSize, BadgeSize), new Vector2(0f, 40f));
        UiLayout.Card(badge, site.Theme.Accent, sprite: UiArt.Circle);
        var shirt = UiLayout.Stretched("Shirt", badge.Transform);
        shirt.RectTransform!.OffsetMin = new Vector2(BadgeSize * 0.2f, BadgeSize * 0.2f);
        shirt.RectTransform.OffsetMax = new Vector2(-BadgeSize * 0.2f, -BadgeSize * 0.2f);
        UiLayout.Picture(shirt, UiArt.IconShirt, Color.White);
        UiLayout.Breathe(badge, 1.06f, 0.8f);

        var tap = UiLayout.BottomBand("Tap", panel.Transform, 300f, UiTheme.HeadingSize * 1.4f);
        UiLayout.Text(tap, site.Step.Button ?? "TAP ANYWHERE TO START", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Text);
        UiLayout.Blink(tap, 0.35f, 0.7f);
        return panel;
    }
}
