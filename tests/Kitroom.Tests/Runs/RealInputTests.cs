using Kitroom.Desktop.Host;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

/// <summary>
/// The window worked with a real pointer and keyboard. xdotool presses and releases at once, quicker than a
/// frame: the window must still see a click and a key.
/// </summary>
public sealed class RealInputTests(ITestOutputHelper output)
{
    [PointerFact]
    public void A_click_and_an_Escape_quicker_than_a_frame_both_reach_the_game()
    {
        using var display = new PrivateDisplay();
        using var run = new ProgramRun(display);
        using var game = run.Start("--frames", "6000");
        string window = display.Xdo.WindowOf(game.Id);

        // The consent screen's accept button, as on a first run; the game scene starts once it is tapped.
        bool accepted = false;
        for (int attempt = 0; attempt < 5 && !accepted; attempt++)
        {
            display.Xdo.Run("mousemove", "--window", window, "150", "700", "click", "1");
            accepted = run.WaitFor("Start! Level", TimeSpan.FromSeconds(3));
        }
        display.Xdo.Run("windowfocus", "--sync", window);
        display.Xdo.Run("key", "Escape");
        int code = run.Finish(game, TimeSpan.FromSeconds(20));

        output.WriteLine(run.Output);
        Assert.True(accepted, "the quick click on the accept button was seen");
        Assert.Equal(ExitCodes.Ok, code);
        Assert.DoesNotContain("after 6000 frames", run.Output);
    }

    [PointerFact]
    public void F11_switches_the_window_to_full_screen()
    {
        using var display = new PrivateDisplay();
        using var run = new ProgramRun(display);
        var shot = Path.Combine(AppContext.BaseDirectory, "TestOutput", "program-f11.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        // Room for a busy machine: the key must arrive before the last frame, however slowly the frames go meanwhile.
        using var game = run.Start("--step", "Shape", "--frames", "300", "--screenshot", shot);
        string window = display.Xdo.WindowOf(game.Id);
        Assert.True(run.WaitFor("Start! Level", TimeSpan.FromSeconds(30)), run.Output);

        display.Xdo.Run("windowfocus", "--sync", window);
        display.Xdo.Run("key", "F11");
        Assert.Equal(0, run.Finish(game, TimeSpan.FromSeconds(60)));

        var screen = display.Xdo.Run("getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        var image = new Engine.Rendering.Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal((screen[0], screen[1]), (image.Width, image.Height));
    }
}
