using System.Numerics;
using Kitroom.Content.Jerseys;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;
using Raylib_cs;
using Xunit.Abstractions;
using Camera = Kitroom.Engine.Rendering.Camera;
using Color = Kitroom.Engine.Mathematics.Color;
using Texture2D = Kitroom.Engine.Rendering.Texture2D;

namespace Kitroom.Kitroom.Tests.Painting;

/// <summary>
/// A jersey painted the way the design steps paint it — sprayed colour, a metallic finish laid with all five
/// maps, a chest logo and a back number — drawn by the real renderer in a portrait window and saved as PNG.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PaintedJerseyDisplayTests
{
    private const int Width = 540, Height = 960;
    private static readonly Color Background = new(0.55f, 0.6f, 0.68f);
    private static readonly Color Red = Color.FromHex("#C62828");
    private static readonly Color Navy = Color.FromHex("#1A237E");

    private readonly ITestOutputHelper m_Output;

    public PaintedJerseyDisplayTests(ITestOutputHelper output)
    {
        m_Output = output;
        GameLoop.Reset();
    }

    [DisplayFact]
    public void A_painted_jersey_shows_its_colours_finish_and_prints()
    {
        using var window = new TestWindow(Width, Height, "Kitroom painted jersey");
        using var renderer = new SceneRenderer();
        var camera = MakeCamera();
        var jersey = DesignArea.Build(new SceneObject("Design").Transform).Selected;
        jersey.EnablePainting();
        var painter = new Painter();

        // Spray colour: red over the lower body, on the front and, along the reversed segment, on the back.
        for (float y = -34f; y <= 4f; y += 2f)
            for (float x = -36f; x <= 36f; x += 2f)
            {
                painter.SprayAlong(new Vector3(x, y, 100f), new Vector3(x, y, 140f));
                painter.SprayAlong(new Vector3(x, y, 140f), new Vector3(x, y, 100f));
            }

        // A gold finish over the shoulders: the five bases set from the finish, then laid by the replacement spheres.
        // It stops above the chest logo: a print only takes the main map, so on metal it would read as dark metal.
        var finish = Finish.Gold();
        jersey.SetTexturePaintable(finish.BaseColor, Color.White);
        jersey.SetOcclusionPaintable(finish.Occlusion);
        jersey.SetMetalicPaintable(finish.Metallic);
        jersey.SetNormalPaintable(finish.Normal);
        jersey.SetHeightPaintable(finish.Height);
        for (float y = 25f; y <= 40f; y += 1.5f)
            for (float x = -40f; x <= 40f; x += 1.5f)
                painter.FinishAlong(new Vector3(x, y, 100f), new Vector3(x, y, 140f));

        // The chest logo at the soccer point, and the number on the back.
        painter.Stamp.Texture = Crest();
        painter.Stamp.Radius = 5f;
        painter.Stamp.HandleHitPoint(false, 0, 1f, 0, new Vector3(8.84f, 18.05f, 115.19f), Quaternion.Identity);
        painter.Stamp.Texture = TextRenderer.Render("10", FontLibrary.Default.Get("BebasNeue-Bold"), 160f, Navy,
            new TextOptions { OutlineColor = Color.White, OutlineWidth = 6 });
        painter.Stamp.Radius = 15f;
        jersey.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        painter.Stamp.HandleHitPoint(false, 0, 1f, 0, new Vector3(0f, 3.5f, 112f), Quaternion.Identity);

        var back = Frame(window, renderer, "painted-jersey-back");
        jersey.Transform.LocalEulerAngles = Vector3.Zero;
        var front = Frame(window, renderer, "painted-jersey-front");

        Color At(Image image, Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return TestWindow.Pixel(image, s.X, s.Y);
        }
        var sprayed = At(front, new Vector3(-8f, -18f, 115f));
        Assert.True(sprayed.R > 0.45f && sprayed.G < 0.25f && sprayed.B < 0.25f, $"sprayed red reads {sprayed}");
        var gold = At(front, new Vector3(-14f, 28f, 116f));
        Assert.True(gold.R > 0.45f && gold.G > 0.3f && gold.B < gold.G * 0.75f, $"gold finish reads {gold}");
        // Between the crest's white star and its white ring lies navy.
        var logo = At(front, new Vector3(8.84f + 3.3f, 18.05f, 115.19f));
        Assert.True(logo.B > logo.R + 0.15f, $"logo reads {logo}");
        var plain = At(front, new Vector3(0f, 9f, 115f));
        Assert.True(plain.R > 0.7f && plain.G > 0.7f && plain.B > 0.7f, $"unpainted chest reads {plain}");
        var outside = At(front, new Vector3(0f, 55f, 115f));
        Assert.True(Distance(outside, Background) < 0.05f, $"background reads {outside}");
        var number = At(back, new Vector3(0.8f, 3.5f, 112f));
        var backSprayed = At(back, new Vector3(-8f, -22f, 112f));
        Assert.True(number.B > number.R || number.R + number.G + number.B > 2.4f, $"number reads {number}");
        Assert.True(backSprayed.R > 0.45f && backSprayed.G < 0.25f, $"back spray reads {backSprayed}");
        Raylib.UnloadImage(front);
        Raylib.UnloadImage(back);
    }

    private Image Frame(TestWindow window, SceneRenderer renderer, string name)
    {
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
        Raylib.UnloadImage(window.Frame(renderer.Draw));
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
        var image = window.Frame(renderer.Draw);
        var path = Path.Combine(AppContext.BaseDirectory, $"{name}.png");
        Raylib.ExportImage(image, path);
        m_Output.WriteLine($"Saved {path}");
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    private static Camera MakeCamera()
    {
        var o = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = DesignCamera.Position;
        o.Transform.EulerAngles = DesignCamera.EulerAngles;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = DesignCamera.FieldOfView;
        camera.BackgroundColor = Background;
        return camera;
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>A round crest: navy disc, white ring, a white star.</summary>
    private static Texture2D Crest()
    {
        const int n = 96;
        var t = new Texture2D(n, n);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var p = new Vector2(x + 0.5f - n / 2f, y + 0.5f - n / 2f) / (n / 2f);
                float r = p.Length(), a = MathF.Atan2(p.Y, p.X);
                float star = 0.45f + 0.22f * MathF.Cos(5f * a);
                var c = r > 1f ? Color.Clear : r > 0.86f ? Color.White : r < star * 0.8f ? Color.White : Navy;
                t.SetPixel(x, y, c);
            }
        return t;
    }

    /// <summary>
    /// The painter's tools as the painter manager sets them up: a spray decal and, on another object, the five
    /// replacement spheres, each painting where its segment meets the jersey; and a stamp for single decals.
    /// </summary>
    private sealed class Painter
    {
        public readonly PaintDecal Stamp;
        private readonly HitBetween m_Spray;
        private readonly HitBetween m_Finish;

        public Painter()
        {
            m_Spray = Segment("Spray");
            var spray = m_Spray.SceneObject.AddComponent<PaintDecal>();
            spray.Color = Red;
            spray.Radius = 4f;
            spray.Hardness = 10f;
            spray.Layers = 1;
            spray.Texture = JerseyMaterials.SprayBrush;

            m_Finish = Segment("Finish");
            int[] groups = [DesignArea.MainGroup, DesignArea.OcclusionGroup, DesignArea.NormalGroup, DesignArea.MetallicGroup, DesignArea.HeightGroup];
            foreach (int group in groups)
            {
                var sphere = m_Finish.SceneObject.AddComponent<PaintSphere>();
                sphere.Group = group;
                sphere.Radius = 2.5f;
                sphere.Hardness = 10f;
            }

            Stamp = new SceneObject("Stamp").AddComponent<PaintDecal>();
            Stamp.Hardness = 6f;
        }

        public void SprayAlong(Vector3 from, Vector3 to) => Along(m_Spray, from, to);

        public void FinishAlong(Vector3 from, Vector3 to) => Along(m_Finish, from, to);

        private static void Along(HitBetween hit, Vector3 from, Vector3 to)
        {
            hit.PointA!.Position = from;
            hit.PointB!.Position = to;
            hit.PaintNow();
        }

        private static HitBetween Segment(string name)
        {
            var hit = new SceneObject(name).AddComponent<HitBetween>();
            hit.Enabled = false;
            hit.PointA = new SceneObject(name + " A").Transform;
            hit.PointB = new SceneObject(name + " B").Transform;
            return hit;
        }
    }

    /// <summary>A polished, hammered gold, as a finish of the catalogue brings it: base colour, metal and gloss, normals, height, occlusion.</summary>
    private sealed record Finish(Texture2D BaseColor, Texture2D Metallic, Texture2D Normal, Texture2D Height, Texture2D Occlusion)
    {
        public static Finish Gold()
        {
            const int n = 128;
            Texture2D Map(Func<float, float, Color> f)
            {
                var t = new Texture2D(n, n);
                for (int y = 0; y < n; y++)
                    for (int x = 0; x < n; x++)
                        t.SetPixel(x, y, f(x / (float)n, y / (float)n));
                return t;
            }
            // Dimples on a 16 × 16 grid across the layout.
            float Bump(float u, float v) => MathF.Cos(u * 32f * MathF.PI) * MathF.Cos(v * 32f * MathF.PI);
            return new Finish(
                Map((_, _) => Color.FromHex("#D4A017")),
                Map((_, _) => new Color(1f, 0f, 0f, 0.82f)),
                Map((u, v) =>
                {
                    float dx = -MathF.Sin(u * 32f * MathF.PI) * MathF.Cos(v * 32f * MathF.PI) * 0.35f;
                    float dy = -MathF.Cos(u * 32f * MathF.PI) * MathF.Sin(v * 32f * MathF.PI) * 0.35f;
                    var nrm = Vector3.Normalize(new Vector3(dx, dy, 1f));
                    return new Color(nrm.X * 0.5f + 0.5f, nrm.Y * 0.5f + 0.5f, nrm.Z * 0.5f + 0.5f);
                }),
                Map((u, v) => new Color(0.5f, 0.5f + 0.25f * Bump(u, v), 0.5f)),
                Map((u, v) => new Color(0.85f + 0.15f * Bump(u, v), 0.85f + 0.15f * Bump(u, v), 0.85f + 0.15f * Bump(u, v))));
        }
    }
}
