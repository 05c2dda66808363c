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
using Texture2D = Kitroom.Engine.Rendering.Texture2D;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Management;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Store;

/// <summary>The kit room drawn by the real renderer in a window of the test process, full of painted jerseys.</summary>
[Collection(InProcessWindow.Name)]
public sealed class KitRoomDisplayTests(ITestOutputHelper output) : ContentWorld
{
    [DisplayFact]
    public void The_room_seen_from_the_home_camera()
    {
        using var window = new TestWindow(540, 960, "Kitroom kit room");
        using var renderer = new SceneRenderer();
        GivenGame();
        for (int i = 0; i < 24; i++) PaintedJerseys.Store(i);
        PaintedJerseys.Store(3, JerseySportCategory.soccer, eShirt.Okerundi, cut: 0);
        var camera = HomeCamera();
        LoadRoom(StoreRoom.Build(new SceneObject("Store").Transform));
        var image = window.Frame(renderer.Draw);
        var path = Path.Combine(AppContext.BaseDirectory, "TestOutput", "kit-room-3d.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Raylib.ExportImage(image, path);
        output.WriteLine("screenshot: " + path);

        // The first slot wears the first jersey's red (white stripes cross it).
        var first = camera.WorldToScreenPoint(StoreLayout.CustomJersey(0));
        var red = PaintedJerseys.ColourOf(0);
        bool worn = Enumerable.Range(-20, 41).Select(dx => TestWindow.Pixel(image, first.X + dx, first.Y))
            .Any(c => Math.Abs(c.R8 - red.Red) < 70 && Math.Abs(c.G8 - red.Green) < 50 && Math.Abs(c.B8 - red.Blue) < 50);
        var seen = TestWindow.Pixel(image, first.X, first.Y);
        Raylib.UnloadImage(image);
        Assert.True(worn, $"the first slot at ({first.X}, {first.Y}) shows {seen}, not the red of the first jersey");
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
}
