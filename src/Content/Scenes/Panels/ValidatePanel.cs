namespace Kitroom.Content.Scenes.Panels;

/// <summary>
/// A panel with its heading and a validate button that appears when the step lets the player go on. On design
/// screens the button sits low, under the jersey's hem.
/// </summary>
internal static class ValidatePanel
{
    private const float ButtonFromBottom = 240f;
    private const float DesignButtonFromBottom = 50f;

    public static UIScreenStep Build(PanelSite site) => Add<UIScreenStepValidate>(site);

    /// <summary>A validate panel of a kind derived from the plain one, for the steps whose panel does more.</summary>
    public static T Add<T>(PanelSite site) where T : UIScreenStepValidate, new()
    {
        var panel = StepPanel.Create<T>(site);
        StepPanel.Heading(panel, site);
        float fromBottom = site.Step.Screen == UIScreenType.game ? DesignButtonFromBottom : ButtonFromBottom;
        panel.btnValidate = StepPanel.MainButton(panel, "Validate", site.Step.Button ?? "VALIDATE", fromBottom, site.Theme.Accent);
        return panel;
    }
}
