using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Enums;
using Kitroom.Content;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Bench;

/// <summary>
/// The kit room on the home step with a save of 20 or 2 000 finished jerseys of the player's own and a replica
/// of every soccer star: building the room for a sport must cost the main thread the same whatever the number
/// stored (only the jersey each slot shows is read, and decoded off the main thread), the room is ready once
/// the decodes, run side by side, are done, and a frame of the home step with every jersey earning and its "$"
/// rising stays small.
/// </summary>
[MemoryDiagnoser]
public class KitRoomBenchmarks
{
    private const double Frame = 1.0 / 60.0;

    private global::Store m_Store = null!;

    [Params(20, 2_000)]
    public int StoredJerseys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        Screen.SetSize(1080, 1920);
        PrefStore.Open(new MemoryPrefBackend());
        ContentRegistry.Register();
        PrefStore.SetInt("FirstTime", 0);
        PrefStore.SetInt("LevelCounter", 5);
        for (int design = 0; design < 8; design++) PaintedJerseys.Store(design);
        PaintedJerseys.StoreCopies(source: 1, StoredJerseys - 8);
        Kitroom.Content.Catalogue.ProgressionManagers.Build();
        foreach (var star in JerseyProgressManager.Instance.GetJerseyStarPlayersByCategory(JerseySportCategory.soccer).Skip(1))
            PaintedJerseys.Store(3, JerseySportCategory.soccer, star.PlayerShirt, cut: 0);
        SceneManager.LoadImmediately(1);
        Tick();
        m_Store = Objects.FindObjectOfType<global::Store>() ?? throw new InvalidOperationException("The home step did not show the kit room");
        WaitForRoom();
        int decodes = m_Store.DecodesStarted;
        var clock = Stopwatch.StartNew();
        BuildFresh();
        WaitForRoom();
        Console.WriteLine($"// {StoredJerseys} stored: {decodes} jerseys decoded for the room ({m_Store.DecodesStarted - decodes} on a rebuild), ready in {clock.Elapsed.TotalMilliseconds:F0} ms");
        if (m_Store.DecodesStarted - decodes != decodes) throw new InvalidOperationException("A rebuild did not decode exactly the jerseys shown");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameLoop.Reset();
        PrefStore.Close();
    }

    /// <summary>Before each build: the room shown for a sport without jerseys, so the next build decodes all it shows afresh.</summary>
    [IterationSetup(Target = nameof(BuildTheRoomOnTheMainThread))]
    public void EmptyTheRoom()
    {
        PrefStore.SetInt("_JerseySportCategory", (int)JerseySportCategory.baseball);
        m_Store.ChangeStore();
        PrefStore.SetInt("_JerseySportCategory", (int)JerseySportCategory.soccer);
    }

    /// <summary>After each build: its decodes finished and worn, so they do not run into the next.</summary>
    [IterationCleanup(Target = nameof(BuildTheRoomOnTheMainThread))]
    public void LetTheRoomFinish() => WaitForRoom();

    /// <summary>What the main thread spends building the room: the decodes run on other threads meanwhile.</summary>
    [Benchmark]
    public void BuildTheRoomOnTheMainThread() => m_Store.ChangeStore();

    [Benchmark]
    public int BuildTheRoomUntilEveryJerseyIsWorn() => BuildFresh();

    /// <summary>
    /// A frame of the home step: every jersey earns once a second and its amount rises from its slot; with the home
    /// panel's draw lists, as the canvas renderer asks for them.
    /// </summary>
    [Benchmark]
    public int HomeFrameWithAFullRoom() => GameSceneBench.FrameWithCanvas(InputSnapshot.Empty);

    private int BuildFresh()
    {
        EmptyTheRoom();
        m_Store.ChangeStore();
        return WaitForRoom();
    }

    private int WaitForRoom()
    {
        int frames = 0;
        while (m_Store.IsLoading)
        {
            Tick();
            frames++;
            if (m_Store.IsLoading) Thread.Sleep(1);
        }
        return frames;
    }

    private static void Tick() => GameLoop.Tick(Frame, InputSnapshot.Empty);
}
