namespace Kitroom.Content.Scenes.Panels;

/// <summary>The premium choice's panel until its offers come: a validate panel whose button shows at once.</summary>
internal static class PremiumPanel
{
    public static UIScreenStep Build(PanelSite site) => ValidatePanel.Add<PremiumChoiceStandIn>(site);
}
