using System.Numerics;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Raylib_cs;
using Xunit.Abstractions;
using Color = Kitroom.Engine.Mathematics.Color;

namespace Kitroom.Kitroom.Tests.Screens;

/// <summary>
/// The game camera in each of its poses, drawn by the real renderer in a portrait window: the generated jersey
/// on its stand or, for the table poses, where the folding step lays it. Pictures go to TestOutput/screens.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class CameraPoseDisplayTests : ContentWorld
{
    private const int Width = 540, Height = 960;
    private readonly ITestOutputHelper m_Output;

    public CameraPoseDisplayTests(ITestOutputHelper output) => m_Output = output;

    [DisplayFact]
    public void Every_pose_shows_the_jersey_in_the_middle_of_the_screen()
    {
        using var window = new TestWindow(Width, Height, "Kitroom camera poses");
        using var renderer = new SceneRenderer();
        // The first level: it opens on the cut, with the camera upright in front of the design stand, empty
        // until a cut is picked.
        SceneManager.LoadImmediately(1);
        Tick(0.1);
        Objects.FindObjectOfType<GameStep_Shape>()!.OnSelectJersey(0);
        var manager = CameraManager.Instance;
        var jersey = Objects.FindObjectOfType<global::Jersey>()!;

        foreach (var state in new[] { CameraStates.Start, CameraStates.Folding, CameraStates.PlaceOnTable, CameraStates.WinLevel })
        {
            if (state == CameraStates.PlaceOnTable)
            {
                jersey.Transform.LocalPosition = new Vector3(0f, 17f, 196f);
                jersey.Transform.LocalEulerAngles = new Vector3(-75f, 0f, 0f);
            }
            manager.CameraState = state;
            Tick(manager.CameraPositions[state].TweenDuration + 0.1);
            var image = window.Frame(renderer.Draw);
            var path = Path.Combine(AppContext.BaseDirectory, "TestOutput", "screens", $"pose-{state}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Raylib.ExportImage(image, path);
            m_Output.WriteLine($"Saved {path}");

            // The plain white jersey under the lights, where its middle falls on the screen.
            var centre = manager.GameCamera!.WorldToScreenPoint(jersey.m_bodyRenderer!.Bounds.Center);
            var jerseyPixel = TestWindow.Pixel(image, centre.X, centre.Y);
            Assert.True(jerseyPixel.R + jerseyPixel.G + jerseyPixel.B > 1.6f, $"{state}: the jersey's middle reads {jerseyPixel}");
            var corner = TestWindow.Pixel(image, 4, Height - 4);
            Assert.True(Distance(corner, UiBackground) < 0.08f, $"{state}: the top corner shows the background, {corner}");
            Raylib.UnloadImage(image);
        }
    }

    // The world colour behind the 3D scene.
    private static Color UiBackground => CameraManager.Instance.GameCamera!.BackgroundColor;

    private static void Tick(double seconds)
    {
        for (double t = 0; t < seconds; t += 1.0 / 60.0) GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
