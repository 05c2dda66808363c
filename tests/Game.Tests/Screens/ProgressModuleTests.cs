/*
 * Checks that the row of dots and the fill bar follow the step sequence. Tests play steps forward
 * or back, then read the row as a string through Marks, which looks at the completed mark first,
 * so a dot showing both marks reads as completed. The last test builds its own small screen to see
 * what happens when there are fewer dots than panels.
 */
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Screens;

/// <summary>The design screen's step dots and bar, moved by the steps as a level is played.</summary>
public sealed class ProgressModuleTests : GameHost
{
    private ProgressModule Module => ((GameScreen)Sequencer.UIScreenManager.uiScreens[UIScreenType.game]).progressModule!;

    private IReadOnlyList<Dot> Dots => Module.progressDots!.listDots;

    /// <summary>Each dot as a letter: empty, in progress (only the in-progress mark) or completed (the completed mark shown).</summary>
    private string Marks() => string.Concat(Dots.Select(d =>
        d.completeImage!.ActiveSelf ? 'c' : d.inProgressImage!.ActiveSelf ? 'p' : '-'));

    [Fact]
    public void The_design_screen_has_one_dot_per_design_panel_and_starts_with_none_marked_and_the_bar_empty()
    {
        // With a counter of 1 the game opens on the sport choice, before any design panel, so no
        // dot has been started and the current step is still -1.
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();

        Assert.Equal(Sequencer.screenSteps.Count(s => s.screenType == UIScreenType.game), Dots.Count);
        Assert.Equal("---------", Marks());
        Assert.Equal(-1, Module.progressDots!.m_iCurrentStep);
        Assert.Equal(0f, Module.progressBar!.imageFill!.FillAmount);
    }

    [Fact]
    public void Dots_go_forward_as_steps_complete_and_back_when_the_sequence_returns()
    {
        LoadGame();
        Assert.Equal("p--------", Marks());

        // Each validation completes the current dot and starts the next: p, then cp, then ccp.
        TapValidate();
        TapValidate();
        Assert.Equal("ccp------", Marks());

        // The argument -1 goes back one step, from dot 2 to dot 1. Dot 1 loses its completed mark,
        // while dot 0, still behind the current step, keeps its own.
        Sequencer.ShowNextScreenStep(-1);
        Assert.Equal(1, Module.progressDots!.m_iCurrentStep);
        // The texture dot takes its in-progress mark again; the spray dot's mark shrinks away and goes.
        Assert.Equal("cpp------", Marks());
        StepSeconds(0.3);
        Assert.Equal("cp-------", Marks());
        Assert.Equal(Vector3.Zero, Dots[2].inProgressImage!.Transform.LocalScale);
    }

    [Fact]
    public void A_mark_pops_in_from_nothing_to_its_rest_scale_in_a_quarter_second()
    {
        LoadGame();
        TapValidate();
        var done = Dots[0].completeImage!.Transform;
        var current = Dots[1].inProgressImage!.Transform;
        // Read before the quarter second is over, so a mark that appeared at full size at once
        // would fail here.
        Assert.InRange(done.LocalScale.X, 0f, 0.5f);

        StepSeconds(0.25);

        Assert.Equal(Vector3.One, done.LocalScale);
        Assert.Equal(Vector3.One, current.LocalScale);
    }

    [Fact]
    public void The_bar_glides_a_twelfth_of_the_gap_in_a_frame_at_sixty_frames_a_second()
    {
        LoadGame();
        // The cut step hides the bar; a step that fills it shows it.
        Module.ShowProgressBar();
        Module.progressBar!.SetFillAmount(1f);

        Step();
        // The gap is 1 at first, so one frame fills 5/60, about 0.083. The next would add a
        // twelfth of the remaining 0.917, bringing it to about 0.16.
        Assert.Equal(5f / 60f, Module.progressBar.imageFill!.FillAmount, 4);
        // Since each frame takes a share of what is left, the bar nears 1 without having to reach
        // it, hence a range and not an equality.
        StepSeconds(2);
        Assert.InRange(Module.progressBar.imageFill.FillAmount, 0.99f, 1f);

        Module.HideProgressBar();
        Assert.False(Module.progressBar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dot_position_past_the_last_dot_changes_no_dot_and_a_short_row_is_reported()
    {
        var dots = ShortRow(out var manager);

        // The first start moves the position from -1 to 0 and marks the only dot; the second moves
        // it to 1, where there is none. Completing there must not fall back on dot 0, which
        // therefore stays in progress.
        dots.StartCurrentStep();
        dots.StartCurrentStep();
        dots.CompleteCurrentStep();
        Assert.Equal(1, dots.m_iCurrentStep);

        Assert.True(dots.listDots[0].inProgressImage!.ActiveSelf);
        Assert.False(dots.listDots[0].completeImage!.ActiveSelf);
        Assert.True(Logged.ContainsExactly(LogLevel.Error, "There are not enough dots in progressDots for this step manager " + manager.Name));
    }

    /// <summary>A screen with two panels and a row of one dot.</summary>
    private ProgressDotsCustom ShortRow(out UIScreenStepsManager manager)
    {
        // The screen is inactive while its parts are added and linked, and is switched on last, so
        // the manager first becomes active with its container and progress module set. Two panels
        // against one dot is the mismatch that gets reported.
        var screen = SceneObject.CreateUI("short screen");
        screen.SetActive(false);
        var container = SceneObject.CreateUI("steps", screen.Transform);
        SceneObject.CreateUI("one", container.Transform).AddComponent<UIScreenStep>();
        SceneObject.CreateUI("two", container.Transform).AddComponent<UIScreenStep>();
        var dot = SceneObject.CreateUI("dot", screen.Transform).AddComponent<Dot>();
        dot.inProgressImage = SceneObject.CreateUI("in progress", dot.Transform);
        dot.completeImage = SceneObject.CreateUI("complete", dot.Transform);
        var dots = screen.AddComponent<ProgressDotsCustom>();
        dots.listDots.Add(dot);
        var module = screen.AddComponent<ProgressModule>();
        module.progressDots = dots;
        manager = screen.AddComponent<UIScreenStepsManager>();
        manager.stepsContainer = container.Transform;
        manager.progressModule = module;
        screen.SetActive(true);
        return dots;
    }
}
