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
using Color = Kitroom.Engine.Mathematics.Color;
using Texture2D = Kitroom.Engine.Rendering.Texture2D;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Management;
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
        GivenGame();
        for (int i = 0; i < 24; i++) PaintedJerseys.Store(i);
        PaintedJerseys.Store(3, JerseySportCategory.soccer, eShirt.Okerundi, cut: 0);
        HomeCamera();
        LoadRoom(StoreRoom.Build(new SceneObject("Store").Transform));
        var image = window.Frame(renderer.Draw);
        var path = Path.Combine(AppContext.BaseDirectory, "TestOutput", "kit-room-3d.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Raylib.ExportImage(image, path);
        output.WriteLine("screenshot: " + path);
        Raylib.UnloadImage(image);
    }

    [DisplayFact]
    public void A_full_room_keeps_its_jerseys_maps_on_the_GPU_only()
    {
        using var window = new TestWindow(540, 960, "Kitroom full room");
        using var renderer = new SceneRenderer();
        GivenGame();
        for (int i = 0; i < 8; i++) PaintedJerseys.Store(i);
        PaintedJerseys.StoreCopies(source: 1, count: StoreLayout.CustomSlots - 8);
        foreach (var star in JerseyProgressManager.Instance.GetJerseyStarPlayersByCategory(JerseySportCategory.soccer).Skip(1))
            PaintedJerseys.Store(5, JerseySportCategory.soccer, star.PlayerShirt, cut: 0);
        var camera = HomeCamera();
        // The room first for a sport without jerseys: its scenery, fittings and models, drawn once.
        PrefStore.SetInt("_JerseySportCategory", (int)JerseySportCategory.baseball);
        var store = StoreRoom.Build(new SceneObject("Store").Transform);
        LoadRoom(store);
        DrawEveryBay(window, renderer, camera);

        GameManager.Instance.JerseySportCategory = JerseySportCategory.soccer;
        LoadRoom(store);
        DrawEveryBay(window, renderer, camera);

        var worn = store.jerseySoccer.Concat(store.StarJersey).Where(slot => slot.Painted).ToList();
        Assert.True(worn.Count >= StoreLayout.CustomSlots, $"only {worn.Count} jerseys are shown");
        Assert.All(worn, slot => Assert.False(((Texture2D)slot.ShownModel!.GetMainMaterial()!.GetTexture(global::Jersey.MainTextureSlot)!).IsReadable));
    }

    [DisplayFact]
    public void The_rooms_fittings_keep_only_their_GPU_copy_once_drawn()
    {
        using var window = new TestWindow(540, 960, "Kitroom fittings");
        using var renderer = new SceneRenderer();
        GivenGame();
        var camera = HomeCamera();
        var store = StoreRoom.Build(new SceneObject("Store").Transform);
        LoadRoom(store);
        DrawEveryBay(window, renderer, camera);

        // Plaques, badges, buttons, markers, frames and the showcase backs and furniture: drawn once, then only on the GPU.
        var sprites = store.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite!.Texture);
        var surfaces = store.GetComponentsInChildren<MeshRenderer>().Select(r => r.SharedMaterial?.MainTexture).OfType<Texture2D>();
        Assert.All(sprites.Concat(surfaces).Distinct(), texture => Assert.False(texture.HasPixels, $"{texture.Name} kept its pixels"));
    }

    [PointerFact]
    public void A_jersey_touched_in_the_room_is_seen_up_close_and_saved_front_and_back()
    {
        using var run = new ProgramRun();
        Seed(run.DataDir, customJerseys: 1);
        using var game = run.Start("--step", "Home", "--frames", "3000");
        string window = XdoTool.WindowOf(game.Id);
        Assert.True(run.WaitFor("Loading Texture", TimeSpan.FromSeconds(30)), run.Output);
        // Once the camera has settled on the room: the first jersey, where the home camera shows it.
        Thread.Sleep(2000);
        var jersey = HomeCameraPoint(StoreLayout.CustomJersey(0));
        XdoTool.Run("mousemove", "--window", window, jersey.X, jersey.Y, "click", "1");
        Thread.Sleep(1500);
        XdoTool.Run("mousemove", "--window", window, "270", "760", "click", "1");
        bool saved = run.WaitFor("Saved to", TimeSpan.FromSeconds(20));
        XdoTool.Run("windowfocus", "--sync", window);
        XdoTool.Run("key", "Escape");
        run.Finish(game, TimeSpan.FromSeconds(20));
        output.WriteLine(run.Output);

        Assert.True(saved, "the pictures were saved");
        foreach (string side in new[] { "front", "back" })
        {
            var picture = new Texture2D(1, 1);
            Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(run.DataDir, "exports", $"jersey-1-{side}.png"))));
            Assert.Equal(0f, picture.GetPixel(4, 4).A);
            var middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
            Assert.True(middle.A > 0.99f, $"the {side} shows the jersey in its middle");
            var red = PaintedJerseys.ColourOf(0);
            Assert.True(Enumerable.Range(0, picture.Width).Any(x => Near(picture.GetPixel(x, picture.Height / 2), red)), $"the {side} wears the jersey's red");
        }
    }

    /// <summary>Pans the camera over every bay, so that every jersey is drawn once and sent to the GPU.</summary>
    private static void DrawEveryBay(TestWindow window, SceneRenderer renderer, Camera camera)
    {
        for (float x = 0f; x <= -StoreLayout.PanTravel.X; x += 20f)
        {
            camera.Transform.Position = camera.Transform.Position with { X = x };
            Raylib.UnloadImage(window.Frame(renderer.Draw));
        }
    }

    /// <summary>The game's manager and progression, as the game scene holds them, for a room built on its own.</summary>
    private static void GivenGame()
    {
        new SceneObject("GameManager").AddComponent<GameManager>();
        ProgressionManagers.Build();
    }

    private static Camera HomeCamera()
    {
        var o = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = StoreLayout.HomeViewAim - new Vector3(0f, 0f, StoreLayout.ViewDistance);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        new SceneObject("Light").AddComponent<Light>().Intensity = 0.8f;
        return camera;
    }

    /// <summary>Frames, in real time too, until every jersey the room shows wears its maps.</summary>
    private static void LoadRoom(global::Store store)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        for (int i = 0; i < 3 || store.IsLoading && DateTime.UtcNow < until; i++)
        {
            GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
            Thread.Sleep(5);
        }
        Assert.False(store.IsLoading, "the room's jerseys were not decoded in time");
    }

    /// <summary>The window pixel (top left origin, as xdotool counts) where the home camera shows a point of the room.</summary>
    private static (string X, string Y) HomeCameraPoint(Vector3 inRoom)
    {
        Screen.SetSize(540, 960);
        var o = new SceneObject("Home camera");
        o.Transform.Position = StoreLayout.HomeViewAim - new Vector3(0f, 0f, StoreLayout.ViewDistance);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var p = camera.WorldToScreenPoint(inRoom);
        return (((int)p.X).ToString(), ((int)(960 - p.Y)).ToString());
    }

    private static bool Near(Color c, SkiaSharp.SKColor want) =>
        Math.Abs(c.R8 - want.Red) < 70 && Math.Abs(c.G8 - want.Green) < 50 && Math.Abs(c.B8 - want.Blue) < 50;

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
