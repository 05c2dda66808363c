/*
 * Draws gradient materials made by GradientCreator on canvas images and compares pixels with the
 * colours the gradient should have there. Four images are placed so that they do not overlap:
 * linear, linear with alpha, radial with alpha, and a linear one with a single key. One frame is
 * captured and read at the ends, the middle and between keys.
 */
using System.Numerics;
using BrannicLibrary.Core.Actions;
using Kitroom.Desktop.Canvas;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Raylib_cs;
using Color = Kitroom.Engine.Mathematics.Color;
using EngineCanvas = Kitroom.Engine.UI.Canvas;
using Image = Kitroom.Engine.UI.Image;
using Transform = Kitroom.Engine.Scene.Transform;

namespace Kitroom.Kitroom.Tests.Canvas;

/// <summary>The studio's gradient materials on interface images, drawn by the real canvas renderer.</summary>
[Collection(InProcessWindow.Name)]
public sealed class GradientCanvasShadersTests
{
    // A third of the reference resolution: canvas units / 3 = pixels.
    private const int Width = 360, Height = 640;

    /// <summary>
    /// The renderer draws from the shared world, so canvases left by an earlier test would appear
    /// in the picture.
    /// </summary>
    public GradientCanvasShadersTests() => GameLoop.Reset();

    [DisplayFact]
    public void The_three_gradients_are_drawn_by_their_shaders()
    {
        var redToBlue = new Gradient();
        // Green's time of 0.2 is off centre on purpose, so that even spacing and spacing by time
        // give different pictures. The one alpha key makes the gradient opaque throughout.
        redToBlue.SetKeys([new(Color.Red, 0f), new(Color.Green, 0.2f), new(Color.Blue, 1f)], [new(1f, 0f)]);
        var single = new Gradient();
        single.SetKeys([new(Color.Yellow, 0.4f)], [new(1f, 0f)]);

        using var window = new TestWindow(Width, Height, "gradient test");
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<EngineCanvas>();
        Place(canvas.Transform, 0, 1500, 1080, 300, redToBlue, GradientCreator.GradientType.Linear);
        Place(canvas.Transform, 0, 1100, 1080, 300, redToBlue, GradientCreator.GradientType.LinearAlpha);
        // Covers pixels 80 to 280 across and 100 to 300 up, so its centre is at (180, 200) and its
        // radius is 100.
        Place(canvas.Transform, 240, 300, 600, 600, redToBlue, GradientCreator.GradientType.RadialAlpha);
        Place(canvas.Transform, 0, 0, 300, 150, single, GradientCreator.GradientType.Linear);

        using var renderer = new CanvasRenderer();
        var shot = window.Frame(renderer.Draw);
        try
        {
            // The green key sits at the middle: keys are spread evenly whatever their times.
            AssertPixel(shot, 2, 550, Color.Red, "left end of the linear gradient");
            AssertPixel(shot, 180, 550, Color.Green, "middle of the linear gradient");
            AssertPixel(shot, 357, 550, Color.Blue, "right end of the linear gradient");
            // A quarter of the way along is half way from red at 0 to green at 0.5. Spaced by
            // time, this point would lie past green and show no red.
            AssertPixel(shot, 90, 550, new Color(0.5f, 0.5f, 0f), "between the first two keys");
            AssertPixel(shot, 2, 416, Color.Red, "left end of the gradient with alpha");
            AssertPixel(shot, 357, 416, Color.Blue, "right end of the gradient with alpha");
            AssertPixel(shot, 180, 200, Color.Red, "centre of the radial gradient");
            AssertPixel(shot, 180 + 50, 200, Color.Green, "half way out of the radial gradient");
            // Two pixels short of the edge, the colour is still about 4% green, or 10 on a scale
            // of 255, which is why an exact match cannot be asked for.
            AssertPixel(shot, 180 + 98, 200, Color.Blue, "edge of the radial gradient");
            AssertPixel(shot, 50, 25, Color.Yellow, "a one-key gradient is one colour");
        }
        finally
        {
            // The captured image is native memory that the garbage collector does not free, so it
            // is released even when a check fails.
            Raylib.UnloadImage(shot);
        }
    }

    /// <summary>
    /// Places the image by its lower left corner in canvas units and gives it a material of its
    /// own, built from the gradient and the type.
    /// </summary>
    private static void Place(Transform parent, float x, float y, float w, float h, Gradient gradient, GradientCreator.GradientType type)
    {
        var image = SceneObject.CreateUI("Gradient " + type, parent).AddComponent<Image>();
        var rt = image.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        image.Material = new GradientCreator(gradient, type).ExecuteReturn();
    }

    /// <summary>Gradients blend between keys, so a pixel is allowed a little more drift than a flat fill.</summary>
    private static void AssertPixel(Raylib_cs.Image shot, int x, int y, Color expected, string what) =>
        TestWindow.AssertPixel(shot, x, y, expected, what, tolerance: 12);
}
