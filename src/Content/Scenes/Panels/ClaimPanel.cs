
namespace Kitroom.Content.Scenes.Panels;

/// <summary>
/// The unlock step's panel until the reward screen comes: its heading and a claim button that ends the level
/// as won and starts the next. One claim per level: the button goes quiet after the first tap.
/// </summary>
internal static class ClaimPanel
{
    private const float ButtonFromBottom = 240f;

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStep>(site);
        StepPanel.Heading(panel, site);
        var claim = StepPanel.MainButton(panel, "Claim", site.Step.Button ?? "CLAIM", ButtonFromBottom, site.Theme.Accent);
        claim.OnMouseClick += button =>
        {
            button.interactable = false;
            BrannicAnalytics.OnLevelComplete(true);
            GameManager.Instance.ReloadGame();
        };
        return panel;
    }
}
