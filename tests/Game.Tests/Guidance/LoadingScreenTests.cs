using Kitroom.Content.Guidance;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Guidance;

/// <summary>The loading screen's bar and the scenes it leads to.</summary>
public sealed class LoadingScreenTests : GameHost
{
    private const int GameSceneNumber = 1;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static Image Bar(LoadingScreen screen) => screen.m_ProgressBar!;

    private static LoadingScreen ShowLoadingScreen()
    {
        var canvas = SceneObject.CreateUI("LoadingCanvas");
        canvas.AddComponent<Canvas>();
        return LoadingScreenBuilder.Build(canvas.Transform);
    }

    /// <summary>Steps frames, as the window would while the work goes on behind, until the condition holds.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the load did not get there in time");
            Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_bar_trails_the_load_and_the_scene_comes_in_once_its_work_is_done()
    {
        var gates = Enumerable.Range(0, 4).Select(_ => new SemaphoreSlim(0)).ToArray();
        SceneManager.Register(PreparationScene.Number, () => new SceneObject("Prepared"), [.. gates.Select(g => (Action)(() => g.Wait(Patience)))]);
        var screen = ShowLoadingScreen();
        Step(30);
        Assert.Equal(0f, Bar(screen).FillAmount);

        var fills = new List<float>();
        foreach (var gate in gates.Take(3))
        {
            gate.Release();
            // The worker finishes the job in its own time; then the bar sets off towards the new share.
            float before = Bar(screen).FillAmount;
            StepUntil(() => Bar(screen).FillAmount > before + 0.05f);
            StepSeconds(0.5);
            fills.Add(Bar(screen).FillAmount);
        }
        // A quarter of the work is 0.9 / 4 of the load; half a second lets the bar close on it, from below.
        float[] loaded = [0.225f, 0.45f, 0.675f];
        for (int i = 0; i < loaded.Length; i++)
        {
            Assert.Equal(loaded[i], fills[i], 0.005f);
            Assert.True(fills[i] <= loaded[i]);
        }
        Assert.Null(Objects.Find("Prepared"));

        gates[3].Release();
        StepUntil(() => Objects.Find("Prepared") != null);
        Assert.True(screen.IsDestroyed);
        Assert.Equal(PreparationScene.Number, SceneManager.ActiveScene);
    }

    [Fact]
    public void The_bar_closes_on_the_load_a_tenth_of_a_second_at_a_time()
    {
        var gate = new SemaphoreSlim(0);
        SceneManager.Register(PreparationScene.Number, () => new SceneObject("Prepared"), [() => gate.Wait(Patience), () => { }]);
        var screen = ShowLoadingScreen();
        StepUntil(() => Bar(screen).FillAmount > 0f);

        // Each frame of a sixtieth of a second closes a sixth of the gap to 0.45.
        float first = Bar(screen).FillAmount;
        Step();
        float second = Bar(screen).FillAmount;
        Assert.Equal(0.45f - (0.45f - first) * 5f / 6f, second, 1e-4f);
        Assert.True(second < 0.45f);
        gate.Release();
    }

    [Fact]
    public void The_loading_screen_leads_through_the_prepared_art_to_the_game_scene()
    {
        ShowLoadingScreen();

        StepUntil(() => SceneManager.ActiveScene == GameSceneNumber && !ScreenStepManager.IsInstanceNull && ShownStep != null);

        Assert.Equal("Shape", ShownStep);
        // Made by the art scene, the loader outlived the game scene's load.
        Assert.NotNull(Objects.FindObjectOfType<SceneLoader>());
        Assert.Null(Objects.FindObjectOfType<LoadingScreen>());
    }
}
