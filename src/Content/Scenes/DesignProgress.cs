using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The progress module of the design screen: a pill in the top left corner holding one dot per design step
/// (an empty ring; the step being played, a white disc; a step done, a green disc with a tick over it), and a
/// gliding bar under the heading that the design steps fill.
/// </summary>
internal static class DesignProgress
{
    private const float DotSize = 44f;
    private const float DotGap = 18f;
    private const float Padding = 30f;
    private const float BarFromTop = 410f;
    private static readonly Vector2 s_BarSize = new(600f, 34f);

    public static ProgressModule Build(Transform screen, int dots)
    {
        var module = UiLayout.Stretched("ProgressModule", screen).AddComponent<ProgressModule>();
        float width = dots * DotSize + (dots - 1) * DotGap + 2f * Padding;
        var row = UiLayout.Box("ProgressDots", module.Transform, new Vector2(0f, 1f), new Vector2(width, UiTheme.TopBarHeight - 20f),
            new Vector2(UiTheme.Margin, -UiTheme.Margin));
        UiLayout.Card(row, UiTheme.Surface.WithAlpha(0.92f), sprite: UiArt.Pill);
        var progressDots = row.AddComponent<ProgressDotsCustom>();
        for (int i = 0; i < dots; i++)
            progressDots.listDots.Add(Dot(row.Transform, i, new Vector2(Padding + i * (DotSize + DotGap), 0f)));
        module.progressDots = progressDots;

        var bar = UiLayout.Box("ProgressBar", module.Transform, new Vector2(0.5f, 1f), s_BarSize, new Vector2(0f, -BarFromTop));
        module.progressBar = UiLayout.Bar(bar, UiTheme.Go);
        return module;
    }

    private static Dot Dot(Transform row, int index, Vector2 offset)
    {
        var o = UiLayout.Box("Dot" + index, row, new Vector2(0f, 0.5f), new Vector2(DotSize, DotSize), offset);
        UiLayout.Fill(o, Color.White.WithAlpha(0.35f), UiArt.Ring);
        var inProgress = UiLayout.Stretched("InProgress", o.Transform);
        UiLayout.Fill(inProgress, Color.White, UiArt.Circle);
        var complete = UiLayout.Stretched("Complete", o.Transform);
        UiLayout.Fill(complete, UiTheme.Go, UiArt.Circle);
        var tick = UiLayout.Stretched("Tick", complete.Transform);
        tick.RectTransform!.OffsetMin = new Vector2(8f, 8f);
        tick.RectTransform.OffsetMax = new Vector2(-8f, -8f);
        UiLayout.Fill(tick, Color.White, UiArt.IconCheck);
        var dot = o.AddComponent<Dot>();
        dot.inProgressImage = inProgress;
        dot.completeImage = complete;
        return dot;
    }
}
