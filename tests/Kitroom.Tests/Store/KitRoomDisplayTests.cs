using System.Numerics;
using Enums;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Store;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Raylib_cs;
using Camera = Kitroom.Engine.Rendering.Camera;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Kitroom.Kitroom.Tests.Runs;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Store;

/// <summary>The kit room as the home step shows it in the real window, full of painted jerseys.</summary>
public sealed class KitRoomDisplayTests(ITestOutputHelper output) : ContentWorld
{
    [DisplayFact]
    public void A_room_of_painted_jerseys_hangs_them_in_their_slots()
    {
        using var run = new ProgramRun();
        Seed(run.DataDir, customJerseys: 24);
        var image = run.StepScreenshot("Home", "kit-room-home.png", frames: 90);
        output.WriteLine(run.Output);
        output.WriteLine("screenshot: " + Path.Combine(AppContext.BaseDirectory, "TestOutput", "kit-room-home.png"));
        Assert.DoesNotContain("[error]", run.Output);
    }

    [DisplayFact]
    public void The_room_seen_from_the_home_camera()
    {
        using var window = new TestWindow(540, 960, "Kitroom kit room");
        using var renderer = new SceneRenderer();
        new SceneObject("GameManager").AddComponent<GameManager>();
        ProgressionManagers.Build();
        for (int i = 0; i < 24; i++) PaintedJerseys.Store(i);
        PaintedJerseys.Store(3, JerseySportCategory.soccer, eShirt.Okerundi, cut: 0);
        var holder = new SceneObject("Store");
        var store = StoreRoom.Build(holder.Transform);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = StoreLayout.HomeViewAim - new Vector3(0f, 0f, StoreLayout.ViewDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        new SceneObject("Light").AddComponent<Light>().Intensity = 0.8f;
        var until = DateTime.UtcNow.AddSeconds(20);
        for (int i = 0; i < 3 || store.IsLoading && DateTime.UtcNow < until; i++)
        {
            GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
            Thread.Sleep(5);
        }
        var image = window.Frame(renderer.Draw);
        var path = Path.Combine(AppContext.BaseDirectory, "TestOutput", "kit-room-3d.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Raylib.ExportImage(image, path);
        output.WriteLine("screenshot: " + path);
        Raylib.UnloadImage(image);
    }

    /// <summary>A save past its first level, holding painted jerseys of the player's own and a star's replica.</summary>
    private static void Seed(string dataDir, int customJerseys)
    {
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(dataDir)));
        try
        {
            PrefStore.SetInt("IsCompliant", 1);
            PrefStore.SetInt("FirstTime", 0);
            PrefStore.SetInt("LevelCounter", 5);
            for (int i = 0; i < customJerseys; i++) PaintedJerseys.Store(i);
            PaintedJerseys.Store(3, JerseySportCategory.soccer, eShirt.Okerundi, cut: 0);
            PrefStore.Save();
        }
        finally
        {
            PrefStore.Close();
        }
    }
}
