using System.Numerics;
using Enums;
using Kitroom.Content.Store;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Kitroom.Kitroom.Tests.Runs;
using Xunit.Abstractions;
using Color = Kitroom.Engine.Mathematics.Color;

namespace Kitroom.Kitroom.Tests.Store;

/// <summary>
/// The kit room in a window of the program's own, on a save full of painted jerseys: as the home step shows it,
/// and worked with a real pointer.
/// </summary>
public sealed class KitRoomRunTests(ITestOutputHelper output) : ContentWorld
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

        // The first slot, where the home camera shows it, wears the first jersey's red (white stripes cross it).
        var (x, y) = HomeCameraPoint(StoreLayout.CustomJersey(0));
        int px = int.Parse(x), py = image.Height - 1 - int.Parse(y);
        var red = PaintedJerseys.ColourOf(0);
        Assert.True(Enumerable.Range(-20, 41).Any(dx => Near(image.GetPixel(px + dx, py), red)),
            $"the first slot at ({x}, {y}) shows {image.GetPixel(px, py)}, not the red of the first jersey");
    }

    [PointerFact]
    public void A_jersey_touched_in_the_room_is_seen_up_close_and_saved_front_and_back()
    {
        using var display = new PrivateDisplay();
        using var run = new ProgramRun(display);
        Seed(run.DataDir, customJerseys: 1);
        using var game = run.Start("--step", "Home", "--frames", "3000");
        string window = display.Xdo.WindowOf(game.Id);
        Assert.True(run.WaitFor("Loading Texture", TimeSpan.FromSeconds(30)), run.Output);
        // Once the camera has settled on the room: the first jersey, where the home camera shows it.
        Thread.Sleep(2000);
        var jersey = HomeCameraPoint(StoreLayout.CustomJersey(0));
        display.Xdo.Run("mousemove", "--window", window, jersey.X, jersey.Y, "click", "1");
        // The save button takes a tap once the jersey wears its maps.
        Assert.True(run.WaitFor("Close-up of jersey 1 shown", TimeSpan.FromSeconds(20)), run.Output);
        display.Xdo.Run("mousemove", "--window", window, "270", "760", "click", "1");
        bool saved = run.WaitFor("Saved to", TimeSpan.FromSeconds(20));
        display.Xdo.Run("windowfocus", "--sync", window);
        display.Xdo.Run("key", "Escape");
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
