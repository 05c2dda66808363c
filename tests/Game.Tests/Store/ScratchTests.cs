/*
 * Times two loads of the game and a run of sixty frames, and prints the times with the state of
 * the first five soccer slots and up to ten distinct log texts that are not Info. It asserts
 * nothing, so only an exception fails it.
 */
using System.Diagnostics;
using Kitroom.Game.Tests.Host;
using Xunit.Abstractions;

namespace Kitroom.Game.Tests.Store;

public sealed class ScratchTests(ITestOutputHelper output) : GameHost
{
    [Fact]
    public void Build_time()
    {
        GivenSave(firstTime: false, levelCounter: 5);
        var sw = Stopwatch.StartNew();
        LoadGame();
        output.WriteLine("load " + sw.ElapsedMilliseconds);
        // Stored between the loads, so that only the second one has these jerseys to show.
        for (int i = 0; i < 3; i++) PaintedJerseys.Store(i);
        sw.Restart();
        LoadGame();
        output.WriteLine("load2 " + sw.ElapsedMilliseconds + " step " + ShownStep);
        var store = Kitroom.Engine.Scene.Objects.FindObjectOfType<global::Store>()!;
        // Gives up after 20 frames without waiting in real time, so slots may be printed while
        // still loading.
        for (int i = 0; i < 20 && store.IsLoading; i++) { Step(); }
        output.WriteLine(string.Join(",", store.jerseySoccer.Take(5).Select(s => s.jerseyID + ":" + s.Painted + ":" + (s.CustomUnLocked?.ActiveSelf) + ":" + s.ShownModel?.SceneObject.ActiveInHierarchy + ":" + s.IsLoading)));
        output.WriteLine(string.Join("\n", Logged.Entries.Where(e => e.Level != Kitroom.Engine.Diagnostics.LogLevel.Info).Select(e => e.Text).Distinct().Take(10)));
        sw.Restart();
        Step(60);
        output.WriteLine("60 frames " + sw.ElapsedMilliseconds);
    }
}
