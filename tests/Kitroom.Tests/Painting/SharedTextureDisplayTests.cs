using System.Numerics;
using Kitroom.Desktop.Canvas;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using Raylib_cs;
using static Kitroom.Kitroom.Tests.TestWindow;
using Camera = Kitroom.Engine.Rendering.Camera;
using Color = Kitroom.Engine.Mathematics.Color;
using EngineCanvas = Kitroom.Engine.UI.Canvas;
using Material = Kitroom.Engine.Rendering.Material;
using Shader = Kitroom.Engine.Rendering.Shader;
using Texture2D = Kitroom.Engine.Rendering.Texture2D;

namespace Kitroom.Kitroom.Tests.Painting;

/// <summary>
/// One painted texture shown twice at once, as the jersey's map is: on a 3D quad and as a preview on the
/// canvas. Each view must show every change, sending only what changed since it last drew.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class SharedTextureDisplayTests : IDisposable
{
    // A sixth of the reference resolution: canvas units / 6 = pixels.
    private const int Width = 180, Height = 320;

    private readonly Texture2D m_Map = new(16, 16, "map") { FilterMode = TextureFilterMode.Point };
    private readonly Camera m_Camera;
    private readonly RawImage m_Preview;

    public SharedTextureDisplayTests()
    {
        GameLoop.Reset();
        m_Map.Fill(Color.Red);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -3f);
        m_Camera = cameraObject.AddComponent<Camera>();
        m_Camera.BackgroundColor = Color.Black;
        var quad = new SceneObject("Jersey");
        quad.Transform.Position = new Vector3(-0.5f, 0.3f, 0f);
        quad.AddComponent<MeshFilter>().SharedMesh = PrimitiveMesh.Quad(0.9f);
        quad.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Texture")) { MainTexture = m_Map };

        var canvas = SceneObject.CreateUI("Canvas").AddComponent<EngineCanvas>();
        m_Preview = SceneObject.CreateUI("Preview", canvas.Transform).AddComponent<RawImage>();
        var rt = m_Preview.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(384f, 384f);
        rt.AnchoredPosition = new Vector2(600f, 1200f);
        m_Preview.Texture = m_Map;
    }

    public void Dispose() => GameLoop.Reset();

    [DisplayFact]
    public void The_3d_view_and_the_preview_both_show_every_change_and_send_only_what_changed()
    {
        using var window = new TestWindow(Width, Height, "Kitroom shared texture");
        using var scene = new SceneRenderer();
        using var interfaces = new CanvasRenderer();
        Raylib.UnloadImage(Frame(window, scene, interfaces));
        long sceneSent = scene.TexelsUploaded, canvasSent = interfaces.TexelsUploaded;

        // A stroke over the left half: both views send that half only.
        Paint(new PixelRect(0, 0, 8, 16), Color.Blue);
        var first = Frame(window, scene, interfaces);
        Assert.Equal(8 * 16, scene.TexelsUploaded - sceneSent);
        Assert.Equal(8 * 16, interfaces.TexelsUploaded - canvasSent);
        ShowsQuadrants(first, Color.Blue, Color.Red, Color.Blue, Color.Red);
        Raylib.UnloadImage(first);

        // The preview is off while the top right is painted, and back on for the next stroke, at the bottom right:
        // the 3D view sent each stroke as it came, the preview sends both when it looks again.
        m_Preview.Enabled = false;
        Paint(new PixelRect(8, 8, 8, 8), Color.Green);
        Raylib.UnloadImage(Frame(window, scene, interfaces));
        m_Preview.Enabled = true;
        Paint(new PixelRect(8, 0, 8, 8), Color.White);
        sceneSent = scene.TexelsUploaded;
        canvasSent = interfaces.TexelsUploaded;
        var second = Frame(window, scene, interfaces);
        Assert.Equal(8 * 8, scene.TexelsUploaded - sceneSent);
        Assert.Equal(8 * 16, interfaces.TexelsUploaded - canvasSent);
        ShowsQuadrants(second, Color.Blue, Color.Green, Color.Blue, Color.White);
        Raylib.UnloadImage(second);
    }

    private void Paint(PixelRect block, Color colour) =>
        m_Map.SetPixels(block, Enumerable.Repeat(colour, block.Width * block.Height).ToArray());

    /// <summary>Both views show the four quadrants of the map in these colours.</summary>
    private void ShowsQuadrants(Raylib_cs.Image shot, Color topLeft, Color topRight, Color bottomLeft, Color bottomRight)
    {
        var expected = new[] { (-1, 1, topLeft), (1, 1, topRight), (-1, -1, bottomLeft), (1, -1, bottomRight) };
        foreach (var (sx, sy, colour) in expected)
        {
            var onQuad = m_Camera.WorldToScreenPoint(new Vector3(-0.5f + sx * 0.225f, 0.3f + sy * 0.225f, 0f));
            AssertPixel(shot, (int)onQuad.X, (int)onQuad.Y, colour, $"3D view, quadrant ({sx}, {sy})");
            AssertPixel(shot, (600 + 192 + sx * 96) / 6, (1200 + 192 + sy * 96) / 6, colour, $"preview, quadrant ({sx}, {sy})");
        }
    }

    private static Raylib_cs.Image Frame(TestWindow window, SceneRenderer scene, CanvasRenderer interfaces)
    {
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
        return window.Frame((w, h) =>
        {
            scene.Draw(w, h);
            interfaces.Draw(w, h);
        });
    }
}
