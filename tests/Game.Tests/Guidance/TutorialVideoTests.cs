using Kitroom.Content.Guidance;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Guidance;

/// <summary>The instruction panel: its clips, the "Tutorial" count across runs, and when the first level shows it.</summary>
public sealed class TutorialVideoTests : GameHost
{
    private TutorialVideo Video => GameManager.Instance.tutorialVideo!;

    private string? PlayingClip => Video.videoPlayer!.isPlaying ? Video.videoPlayer.clip!.Name : null;

    /// <summary>A panel of its own, as a new run would make it with <paramref name="validated"/> clips validated before.</summary>
    private TutorialVideo NewPanel(int validated, bool enabled)
    {
        PrefStore.SetInt("Tutorial", validated);
        GameManager.Instance.enableTutorial = enabled;
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Kitroom.Engine.UI.Canvas>();
        return TutorialVideoBuilder.Build(canvas.Transform);
    }

    public static TheoryData<int, bool, bool[]> Showings => new()
    {
        // Nothing validated yet: the first showing plays.
        { 0, true, [true] },
        // Two of three validated in earlier runs: two showings pass over them, the third plays.
        { 2, true, [false, false, true] },
        // All three validated: nothing more to show.
        { 3, true, [false, false, false, false] },
        // The tutorial switched off in the editor: never, even with clips left.
        { 0, false, [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void Earlier_runs_count_towards_the_clips_shown(int validated, bool enabled, bool[] expected)
    {
        LoadGame();
        var panel = NewPanel(validated, enabled);

        var shown = expected.Select(_ => panel.ShowStep()).ToArray();

        Assert.Equal(expected, shown);
        Assert.Equal(shown[^1], panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_clip_after_those_validated_before_plays_with_its_text_and_validating_it_ends_the_tutorial()
    {
        LoadGame();
        var panel = NewPanel(validated: 2, enabled: true);
        panel.ShowStep();
        panel.ShowStep();
        Assert.False(panel.SceneObject.ActiveSelf);
        int raised = 0;
        panel.OnValidateTutoralStep += () => raised++;

        Assert.True(panel.ShowStep());
        Assert.Equal("IronClip", panel.videoPlayer!.clip!.Name);
        Assert.StartsWith("Rub the iron", panel.instruction!.Text);
        Step(12);
        Tap(panel.btnValidate!.SceneObject);

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(panel.m_bTutorialComplete);
        Assert.Equal(3, PrefStore.GetInt("Tutorial"));
        Assert.Equal(1, raised);
        Assert.False(panel.ShowStep());
    }

    [Fact]
    public void A_clip_starts_out_of_sight_and_comes_down_when_its_first_frames_have_played()
    {
        LoadGame();
        var panel = NewPanel(validated: 0, enabled: true);

        panel.ShowStep();
        Assert.True(panel.Transform.LocalPosition.Y > panel.initPosition.Y + 9000f);
        StepSeconds(0.1);
        Assert.NotEqual(panel.initPosition, panel.Transform.LocalPosition);
        StepSeconds(0.1);
        Assert.Equal(panel.initPosition, panel.Transform.LocalPosition);
    }

    [Fact]
    public void The_first_level_shows_a_clip_at_each_gesture_step_and_waits_for_it_to_be_validated()
    {
        LoadGame();
        Assert.False(Video.SceneObject.ActiveSelf);

        Panel("Shape").CompleteStep();
        Panel("Texture").CompleteStep();
        Assert.Equal("SprayClip", PlayingClip);
        Assert.StartsWith("Pick a colour", Video.instruction!.Text);

        // The dimmed panel takes the taps meant for the step below.
        StepSeconds(0.2);
        TapValidate();
        Assert.Equal("Spray", ShownStep);
        Tap(Video.btnValidate!.SceneObject);
        Assert.False(Video.SceneObject.ActiveSelf);
        Assert.Equal(1, PrefStore.GetInt("Tutorial"));

        TapValidate();
        Assert.Equal("StickerClip", PlayingClip);
    }

    [Fact]
    public void A_player_back_in_the_first_level_is_not_shown_a_clip_twice()
    {
        LoadGame();
        Sequencer.ShowScreenStep(IndexOf("Spray"));
        Step(12);
        Tap(Video.btnValidate!.SceneObject);
        // The player quits in the middle of the first level and comes back.
        RestartStore();
        LoadGame();

        Sequencer.ShowScreenStep(IndexOf("Spray"));
        Assert.False(Video.SceneObject.ActiveSelf);
        Sequencer.ShowScreenStep(IndexOf("Stickers"));
        Assert.Equal("StickerClip", PlayingClip);
        Step(12);
        Tap(Video.btnValidate!.SceneObject);

        // Back to the sticker step and on again: the iron's clip waits for the iron step.
        Sequencer.ShowNextScreenStep(-1);
        Sequencer.ShowNextScreenStep();
        Assert.False(Video.SceneObject.ActiveSelf);
        Sequencer.ShowScreenStep(IndexOf("Iron"));
        Assert.Equal("IronClip", PlayingClip);
    }

    public static TheoryData<string, string> OpenedAt => new() { { "Stickers", "StickerClip" }, { "Iron", "IronClip" } };

    [Theory]
    [MemberData(nameof(OpenedAt))]
    public void A_first_level_opened_at_a_later_gesture_step_shows_that_step_s_own_clip(string step, string clip)
    {
        OpenStep(step);
        Step(12);

        Assert.Equal(clip, PlayingClip);
    }

    [Fact]
    public void Later_levels_show_no_clip()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();

        Sequencer.ShowScreenStep(IndexOf("Spray"));

        Assert.False(Video.SceneObject.ActiveSelf);
    }
}
