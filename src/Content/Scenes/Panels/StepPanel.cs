using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes.Panels;

/// <summary>What every panel starts with: its root over the whole screen, its component, and its heading.</summary>
internal static class StepPanel
{
    /// <summary>Design screens keep their heading compact under the progress row; the others give it room.</summary>
    private const float DesignHeadingFromTop = 165f;
    private const float HeadingFromTop = 200f;

    /// <summary>
    /// The panel's root with its component and step name, and the canvas group it settles with: for a moment
    /// after it shows, its controls let taps pass.
    /// </summary>
    public static T Create<T>(PanelSite site) where T : UIScreenStep, new()
    {
        var o = UiLayout.Stretched(site.Step.Name, site.Container);
        o.AddComponent<CanvasGroup>();
        var panel = o.AddComponent<T>();
        panel.StepName = site.Step.Name;
        return panel;
    }

    /// <summary>The step's title and hint, at the top of the panel.</summary>
    public static void Heading(UIScreenStep panel, PanelSite site)
    {
        bool design = site.Step.Screen == UIScreenType.game;
        var (title, _) = UiLayout.Heading(panel.Transform, site.Step.Title, site.Step.Hint, design ? DesignHeadingFromTop : HeadingFromTop);
        if (design) title.FontSize = UiTheme.TitleSize + 10f;
    }

    /// <summary>The big button of a panel, centred <paramref name="fromBottom"/> units above the panel's bottom edge.</summary>
    public static UIButton MainButton(UIScreenStep panel, string name, string label, float fromBottom, Kitroom.Engine.Mathematics.Color color) =>
        UiLayout.Button(UiLayout.BottomBox(name, panel.Transform, fromBottom, new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight)), label, color);
}
