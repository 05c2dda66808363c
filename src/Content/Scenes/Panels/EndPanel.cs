using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Tweening;

namespace Kitroom.Content.Scenes.Panels;

/// <summary>
/// The end of the design: three stars pop in over the heading while the finished jersey stays in view.
/// Its Next button shows only once every item is unlocked, when the level no longer moves on by itself; it
/// then leads on to the reward.
/// </summary>
internal static class EndPanel
{
    private const float StarSize = 130f;
    // Low, under the finished jersey's hem.
    private const float ButtonFromBottom = 50f;

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStepEnd>(site);
        StepPanel.Heading(panel, site);
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? StarSize * 1.25f : StarSize;
            var star = UiLayout.Box("Star" + i, panel.Transform, new Vector2(0.5f, 1f), new Vector2(size, size),
                new Vector2((i - 1) * (StarSize + UiTheme.Gap), i == 1 ? -20f : -45f));
            UiLayout.Picture(star, UiArt.IconStar, UiTheme.Coin);
            star.Transform.LocalScale = Vector3.Zero;
            var pop = star.AddComponent<TweenAnimation>();
            pop.Steps.Add(new TweenStep { Kind = TweenStepKind.Scale, Value = Vector3.One, Duration = 0.35f, Delay = 0.15f + i * 0.15f, Ease = Ease.OutBack });
        }
        var next = StepPanel.MainButton(panel, "Next", site.Step.Button ?? "NEXT", ButtonFromBottom, site.Theme.Accent);
        next.OnMouseClick += _ => ScreenStepManager.Instance.ShowNextScreenStep();
        panel.Next = next.SceneObject;
        return panel;
    }
}
