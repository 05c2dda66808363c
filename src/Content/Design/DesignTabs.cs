using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Design;

/// <summary>The row of tabs over the item strips of the spray and sticker screens: one pill per tab, the open one lit.</summary>
internal static class DesignTabs
{
    public const float Height = 96f;
    public const float FromBottom = ItemStrip.FromBottom + ItemStrip.Height + 12f;

    /// <summary>Where the validate and return buttons go on a screen with tabs: a row above them.</summary>
    public const float ControlsFromBottom = FromBottom + Height + UiTheme.Gap;

    public static UIButtonSticker[] Build(Transform parent, IReadOnlyList<string> labels)
    {
        var row = UiLayout.Placed("Tabs", parent, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f),
            new Vector2(-2f * UiTheme.Gap, Height), new Vector2(0f, FromBottom));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = Kitroom.Engine.Text.TextAnchor.MiddleCenter;
        float width = (1080f - 2f * UiTheme.Gap - layout.Spacing * (labels.Count - 1)) / labels.Count;
        var tabs = new UIButtonSticker[labels.Count];
        for (int i = 0; i < labels.Count; i++)
        {
            var o = UiLayout.Placed("Tab " + labels[i], row.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(width, Height), Vector2.Zero);
            UiLayout.Fill(o, UiTheme.Raised, UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
            UiLayout.Text(UiLayout.Stretched("Label", o.Transform), labels[i], UiTheme.HeadingFont, 60f, UiTheme.Text);
            var tab = o.AddComponent<UIButtonSticker>();
            tab.colorSelected = UiTheme.Selected;
            tab.colorUnSelected = UiTheme.Raised;
            tabs[i] = tab;
        }
        return tabs;
    }
}
