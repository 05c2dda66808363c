/*
 * Draws one canvas through the real renderer in a real window and checks chosen pixels of the
 * result. The test lays out one element per feature in canvas units, captures a frame as an image,
 * and compares points that fall inside and just outside each shape. It then draws twice more to
 * check that a texture is uploaded again after a change and not otherwise. Pixel coordinates count
 * from the bottom left, like the canvas, so a canvas position divided by 3 gives the pixel to
 * test.
 */
using Kitroom.Engine.Text;
using System.Numerics;
using Kitroom.Desktop.Canvas;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using Raylib_cs;
using Xunit.Abstractions;
using static Kitroom.Kitroom.Tests.TestWindow;
using Color = Kitroom.Engine.Mathematics.Color;
using EngineCanvas = Kitroom.Engine.UI.Canvas;
using Image = Kitroom.Engine.UI.Image;
using Material = Kitroom.Engine.Rendering.Material;
using Shader = Kitroom.Engine.Rendering.Shader;
using Texture2D = Kitroom.Engine.Rendering.Texture2D;
using Transform = Kitroom.Engine.Scene.Transform;

namespace Kitroom.Kitroom.Tests.Canvas;

/// <summary>
/// Draws a canvas in a small window (a third of the reference resolution, so canvas units / 3 = pixels):
/// a two-colour sprite, a quarter radial fill, a label, a strip clipped by its mask and an image drawn by a
/// registered shader, then reads the pixels back.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class CanvasRendererTests
{
    private const int Width = 360, Height = 640;
    private const string SolidShader = "Test/Solid";
    private static readonly Color Background = new(0.2f, 0.2f, 0.2f);

    private readonly ITestOutputHelper m_Output;

    public CanvasRendererTests(ITestOutputHelper output)
    {
        m_Output = output;
        // The renderer is not handed a canvas, it finds what to draw in the shared world, so
        // objects left from an earlier test have to go first.
        GameLoop.Reset();
    }

    [DisplayFact]
    public void A_canvas_draws_sprites_fills_labels_masks_and_custom_shaders()
    {
        // The name given here is the one Shader.Find looks up below, and _Fill must match in the
        // GLSL, the uniform list and SetColor.
        CanvasShaders.Register(SolidShader, """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform vec4 _Fill;
            out vec4 finalColor;
            void main() { finalColor = vec4(_Fill.rgb, fragColor.a); }
            """, new ShaderUniform("_Fill", UniformKind.Color));

        using var window = new TestWindow(Width, Height, "canvas test");
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<EngineCanvas>();
        // Created first, so that the other elements are drawn over it.
        var back = SceneObject.CreateUI("Back", canvas.Transform).AddComponent<Image>();
        back.RectTransform!.Stretch();
        back.Color = Background;

        // Point filtering keeps a hard edge between the two texels; smoothing would mix red and
        // blue across the sprite.
        var twoColours = new Texture2D(2, 1) { FilterMode = TextureFilterMode.Point };
        twoColours.SetPixel(0, 0, Color.Red);
        twoColours.SetPixel(1, 0, Color.Blue);
        Place(canvas.Transform, "Sprite", 60, 1500, 480, 240).Sprite = Sprite.Create(twoColours);

        var radial = Place(canvas.Transform, "Radial", 600, 1380, 420, 420);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // The fill starts at the bottom and turns clockwise, so a quarter covers the lower left:
        // around the centre at pixel (270, 530), (235, 495) is green while the lower right and
        // upper right stay background.
        radial.FillOrigin = FillOrigin.Bottom;
        radial.FillAmount = 0.25f;
        radial.Color = Color.Green;

        var label = SceneObject.CreateUI("Label", canvas.Transform).AddComponent<Label>();
        Frame(label.RectTransform!, 60, 900, 960, 300);
        label.Text = "KIT";
        label.FontSize = 200;
        label.Alignment = TextAnchor.MiddleCenter;

        var strip = SceneObject.CreateUI("Strip", canvas.Transform).RectTransform!;
        Frame(strip, 60, 300, 600, 240);
        strip.SceneObject.AddComponent<RectMask>();
        // Positioned relative to the strip. At 900 units it would reach pixel 320, but the mask
        // ends at 20 + 200 = 220, so pixel 180 is yellow and 280 is not.
        Place(strip, "Cells", 0, 0, 900, 240).Color = Color.Yellow;

        var custom = Place(canvas.Transform, "Custom", 60, 60, 300, 150);
        custom.Material = new Material(Shader.Find(SolidShader));
        custom.Material.SetColor("_Fill", new Color(1f, 0f, 1f));

        // Declared after the window, so it is disposed before it, while the window's graphics
        // context still exists.
        using var renderer = new CanvasRenderer();
        var shot = window.Frame(renderer.Draw);
        try
        {
            // Saved before the checks, so a failing run leaves a picture to look at.
            string path = Save(shot);
            AssertPixel(shot, 60, 540, Color.Red, "left half of the sprite");
            AssertPixel(shot, 140, 540, Color.Blue, "right half of the sprite");
            AssertPixel(shot, 235, 495, Color.Green, "the quarter the radial fill covers");
            AssertPixel(shot, 305, 495, Background, "the radial fill stops at a quarter");
            AssertPixel(shot, 305, 565, Background, "the radial fill stops at a quarter");
            AssertPixel(shot, 180, 140, Color.Yellow, "the strip inside its mask");
            AssertPixel(shot, 280, 140, Background, "the strip is clipped by its mask");
            AssertPixel(shot, 70, 45, new Color(1f, 0f, 1f), "the image drawn by the registered shader");
            AssertPixel(shot, 10, 10, Background, "the background");
            // The label's own box in pixels: 60, 900, 960 and 300 divided by 3.
            int bright = CountBright(shot, new PixelRect(20, 300, 320, 100));
            Assert.True(bright > 500, $"the label should paint its letters white, found {bright} bright pixels; see {path}");
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }

        int uploads = renderer.TextureUploads;
        // Nothing has changed since the first frame, so the upload count must not move. The
        // picture itself is not needed and is freed at once.
        Raylib.UnloadImage(window.Frame(renderer.Draw));
        Assert.Equal(uploads, renderer.TextureUploads);
        // Writing one texel must cause exactly one new upload, and the right half of the sprite
        // must show the new colour.
        twoColours.SetPixel(1, 0, Color.Green);
        var changed = window.Frame(renderer.Draw);
        Assert.Equal(uploads + 1, renderer.TextureUploads);
        AssertPixel(changed, 140, 540, Color.Green, "the sprite after its texture changed");
        Raylib.UnloadImage(changed);
    }

    private static Image Place(Transform parent, string name, float x, float y, float w, float h)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        Frame(image.RectTransform!, x, y, w, h);
        return image;
    }

    /// <summary>
    /// With anchors and pivot at zero, x and y place the lower left corner measured from the
    /// parent's lower left corner, and the size is exactly w by h.
    /// </summary>
    private static void Frame(RectTransform rt, float x, float y, float w, float h)
    {
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
    }

    private static int CountBright(Raylib_cs.Image shot, PixelRect area)
    {
        int n = 0;
        for (int y = area.Y; y < area.YMax; y++)
        {
            for (int x = area.X; x < area.XMax; x++)
            {
                var c = Pixel(shot, x, y);
                // All three channels must be high, which leaves out the grey background, at about
                // 51, and the darker blended edges of the letters.
                if (c.R8 > 200 && c.G8 > 200 && c.B8 > 200) n++;
            }
        }
        return n;
    }

    private string Save(Raylib_cs.Image shot)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "TestOutput");
        // Does nothing when the folder is already there; the picture has a fixed name, so each run
        // replaces the last one.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "canvas-renderer.png");
        Raylib.ExportImage(shot, path);
        m_Output.WriteLine($"Canvas drawn to {path}");
        Console.WriteLine($"Canvas drawn to {path}");
        return path;
    }
}
