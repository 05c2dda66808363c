/*
 * Renders small scenes in a real window and checks the colours in the resulting pictures. Each
 * test builds a camera and some objects, calls m_Window.Frame(), which advances the game loop by
 * one sixtieth of a second and draws, and then samples pixels at fixed places or where
 * WorldToScreenPoint puts an object. The window and its renderer are shared by the tests of the
 * class, while the constructor resets the game loop before each one. Sampled rows count from the
 * bottom of the picture, so a larger y is higher up. Frame hands over an image that the test must
 * unload itself once it has read its last pixel.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;
using Raylib_cs;
using Xunit.Abstractions;
using static Kitroom.Kitroom.Tests.TestWindow;
using Camera = Kitroom.Engine.Rendering.Camera;
using Color = Kitroom.Engine.Mathematics.Color;
using Material = Kitroom.Engine.Rendering.Material;
using Mesh = Kitroom.Engine.Rendering.Mesh;
using Shader = Kitroom.Engine.Rendering.Shader;
using Texture2D = Kitroom.Engine.Rendering.Texture2D;
using Transform = Kitroom.Engine.Scene.Transform;

namespace Kitroom.Kitroom.Tests.Scene3D;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters here
/// because GameLoop is static state and the tests open windows in the test process.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class SceneRendererTests : IClassFixture<SceneWindow>
{
    /// <summary>
    /// MakeCamera clears to this colour, and tests compare against it to tell empty screen from a
    /// drawn object. Pure red, for example, lies 0.9 + 0.1 + 0.2 = 1.2 away by Distance.
    /// </summary>
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    private readonly SceneWindow m_Window;
    private readonly ITestOutputHelper m_Output;

    public SceneRendererTests(SceneWindow window, ITestOutputHelper output)
    {
        m_Window = window;
        m_Output = output;
        // xunit constructs the class anew for each test, so this runs before every scene is built.
        // The fixture is not renewed: programs the renderer has already compiled stay with it.
        GameLoop.Reset();
    }

    /// <summary>
    /// The camera is left unrotated and looks along +Z, so callers place it at a negative z to see
    /// objects around the origin.
    /// </summary>
    private static Camera MakeCamera(Vector3 position)
    {
        var o = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        var camera = o.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        return camera;
    }

    private static T MakeMesh<T>(string name, Mesh mesh, Material material, Vector3 position) where T : Renderer, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        // A MeshRenderer takes its mesh from a MeshFilter on the same object, whereas a
        // SkinnedMeshRenderer holds the mesh itself. Any other renderer type would get the
        // material but no mesh.
        if (typeof(T) == typeof(MeshRenderer)) o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = o.AddComponent<T>();
        if (renderer is SkinnedMeshRenderer skinned) skinned.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Material Unlit(Color color) => new(Shader.Find("Unlit/Color")) { Color = color };

    /// <summary>
    /// A plain mean, not weighted for the eye: pure red, green and blue each read 0.33.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// Sums the differences of the three channels, so a tolerance of 0.05 covers all of them
    /// together. Alpha is ignored.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    private static bool IsRed(Color c) => c.R > 0.8f && c.G < 0.2f && c.B < 0.2f;

    /// <summary>
    /// The upper bounds are excluded, so boxes that meet at w / 2 share no column and no pixel is
    /// counted in both halves.
    /// </summary>
    private static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(Pixel(image, x, y))) n++;
        return n;
    }

    /// <summary>
    /// Tests save before they assert, so the picture is there to look at when a check fails. A
    /// later run overwrites it.
    /// </summary>
    private void Save(Image image, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, $"scene3d-{name}.png");
        Raylib.ExportImage(image, path);
        m_Output.WriteLine($"Saved {path}");
    }

    [DisplayFact]
    public void Right_is_drawn_right_and_up_is_drawn_up()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        MakeMesh<MeshRenderer>("Right", PrimitiveMesh.Quad(0.8f), Unlit(Color.Red), new Vector3(1.5f, 0f, 0f));
        MakeMesh<MeshRenderer>("Up", PrimitiveMesh.Quad(0.8f), Unlit(Color.Green), new Vector3(0f, 1.5f, 0f));
        // Seen from behind, a quad is culled.
        var back = MakeMesh<MeshRenderer>("Back", PrimitiveMesh.Quad(0.8f), Unlit(Color.Blue), new Vector3(-1.5f, 0f, 0f));
        // The half turn about Y points the quad's visible side away from the camera.
        back.Transform.EulerAngles = new Vector3(0f, 180f, 0f);

        var image = m_Window.Frame();
        Save(image, "orientation");
        const int w = SceneWindow.Width, h = SceneWindow.Height;
        Assert.True(Count(image, w / 2, 0, w, h, IsRed) > 100, "red should be in the right half");
        // The exact zero is what catches a mirrored picture: a red quad drawn on the wrong side
        // would leave pixels here.
        Assert.Equal(0, Count(image, 0, 0, w / 2, h, IsRed));
        static bool IsGreen(Color c) => c.G > 0.8f && c.R < 0.2f && c.B < 0.2f;
        // Rows from h / 2 upwards are the top half, because y counts from the bottom.
        Assert.True(Count(image, 0, h / 2, w, h, IsGreen) > 100, "green should be in the top half");
        Assert.Equal(0, Count(image, 0, 0, w, h / 2, IsGreen));
        // Looks for the blue quad over the whole picture. The background's blue of 0.2 stays far
        // below the limit, so a single match means the back face was drawn.
        Assert.Equal(0, Count(image, 0, 0, w, h, c => c.B > 0.8f && c.R < 0.2f));
        Raylib.UnloadImage(image);
    }

    [DisplayFact]
    public void A_program_first_needed_in_a_later_frame_draws_through_that_frame_s_camera()
    {
        // An earlier test may already have made the shared renderer compile the jersey program.
        // Starting with a fresh one makes sure the program is first needed in the second frame
        // below.
        m_Window.NewRenderer();
        MakeCamera(new Vector3(0f, 0f, -5f));
        MakeMesh<MeshRenderer>("Unlit", PrimitiveMesh.Quad(0.8f), Unlit(Color.Green), new Vector3(-1.5f, 0f, 0f));
        // This frame only brings the unlit program into use, so its picture is dropped unread.
        Raylib.UnloadImage(m_Window.Frame());
        // Only now does a jersey material appear: its program is made while the camera is already drawing.
        MakeMesh<MeshRenderer>("Jersey", PrimitiveMesh.Quad(0.8f), new Material(Shader.Find("Kitroom/Jersey")) { Color = Color.Red }, new Vector3(1.5f, 0f, 0f));

        var image = m_Window.Frame();
        Save(image, "later-program");
        const int w = SceneWindow.Width, h = SceneWindow.Height;
        // The jersey shader is lit, so the exact red is not known. Comparing channels with each
        // other works at any brightness and still rejects the green quad and the background.
        static bool IsReddish(Color c) => c.R > c.G + 0.2f && c.R > c.B + 0.2f;
        Assert.True(Count(image, w / 2, 0, w, h, IsReddish) > 100, "the jersey quad should show in the right half");
        Assert.Equal(0, Count(image, 0, 0, w / 2, h, IsReddish));
        Raylib.UnloadImage(image);
    }

    [DisplayFact]
    public void A_trilinear_texture_shown_small_reads_as_the_average_of_its_texels()
    {
        // One-texel red and blue checks, 256 of them across a quad a few dozen pixels wide: without its mipmap
        // levels the quad would shimmer red and blue, or show nothing at all from an unfinished level chain.
        const int size = 256;
        var checks = new Texture2D(size, size, "fine checks") { FilterMode = TextureFilterMode.Trilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                checks.SetPixel(x, y, (x + y) % 2 == 0 ? Color.Red : Color.Blue);
        var camera = MakeCamera(new Vector3(0f, 0f, -5f));
        var quad = MakeMesh<MeshRenderer>("Checks", PrimitiveMesh.Quad(1.2f), new Material(Shader.Find("Unlit/Texture")) { MainTexture = checks }, Vector3.Zero);

        var image = m_Window.Frame();
        Save(image, "mipmaps");
        var at = camera.WorldToScreenPoint(quad.Transform.Position);
        // Takes 5 by 5 samples, 4 pixels apart, around the projected centre of the quad.
        for (int dy = -8; dy <= 8; dy += 4)
        {
            for (int dx = -8; dx <= 8; dx += 4)
            {
                var c = Pixel(image, at.X + dx, at.Y + dy);
                // Equal numbers of red and blue texels average to (0.5, 0, 0.5). The tolerance
                // accepts 0.38 to 0.62, while a single unfiltered texel would read 0 or 1 and
                // fail.
                Assert.True(MathF.Abs(c.R - 0.5f) < 0.12f && MathF.Abs(c.B - 0.5f) < 0.12f && c.G < 0.1f, $"at ({dx}, {dy}) the checks show {c}, not an even purple");
            }
        }
        Raylib.UnloadImage(image);
    }

    [DisplayFact]
    public void A_lit_textured_cube_and_jersey_quads_show_metal_brighter_than_fabric()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -6f));
        var checker = new Texture2D(8, 8, "checker") { FilterMode = TextureFilterMode.Point };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : Color.Red);
        var cube = MakeMesh<MeshRenderer>("Cube", PrimitiveMesh.Cube(1.4f), new Material(Shader.Standard) { MainTexture = checker }, new Vector3(-1.3f, 0f, 0f));
        cube.Transform.EulerAngles = new Vector3(25f, 35f, 0f);

        var jersey = Shader.Find("Kitroom/Jersey");
        var metal = new Material(jersey) { Color = new Color(0.5f, 0.5f, 0.55f) };
        metal.SetTexture("_MetallicGlossMap", Solid(new Color(1f, 0f, 0f, 1f)));
        // Built from the metal material to start with the same tint, so the maps set below are
        // what makes the two quads differ.
        var fabric = new Material(metal);
        fabric.SetTexture("_MetallicGlossMap", Solid(new Color(0f, 0f, 0f, 0.15f)));
        fabric.SetTexture("_OcclusionMap", Solid(new Color(0.9f, 0.9f, 0.9f)));
        var metalQuad = MakeMesh<MeshRenderer>("Metal", PrimitiveMesh.Quad(1.2f), metal, new Vector3(1.3f, 0.8f, 0f));
        var fabricQuad = MakeMesh<MeshRenderer>("Fabric", PrimitiveMesh.Quad(1.2f), fabric, new Vector3(1.3f, -0.8f, 0f));
        // Turn each quad so that the key light's mirror image lands on its centre.
        var toLight = -Vector3.Normalize(new Vector3(0.4f, -0.65f, 0.65f));
        foreach (var quad in new[] { metalQuad, fabricQuad })
        {
            var toEye = Vector3.Normalize(camera.Transform.Position - quad.Transform.Position);
            // The sum of two unit vectors bisects the angle between them, which is the normal that
            // mirrors the light into the eye. It is negated because a quad's visible side faces
            // its local -Z.
            quad.Transform.Rotation = Transform.LookRotation(-Vector3.Normalize(toLight + toEye), Vector3.UnitY);
        }

        var image = m_Window.Frame();
        Save(image, "materials");
        var cubeAt = camera.WorldToScreenPoint(cube.Transform.Position);
        var metalAt = camera.WorldToScreenPoint(metalQuad.Transform.Position);
        var fabricAt = camera.WorldToScreenPoint(fabricQuad.Transform.Position);
        var background = Pixel(image, 2, 2);
        Assert.True(Distance(background, Background) < 0.05f, $"the corner shows {background}");
        foreach (var (name, at) in new[] { ("cube", cubeAt), ("metal", metalAt), ("fabric", fabricAt) })
            Assert.True(Distance(Pixel(image, at.X, at.Y), Background) > 0.2f, $"the {name} is missing at {at}: {Pixel(image, at.X, at.Y)}");
        // Searches a box of 30 by 30 pixels. Lighting changes the level of red, so green is judged
        // relative to it: a white check has about as much green as red and is not counted.
        int checkerRed = Count(image, (int)cubeAt.X - 15, (int)cubeAt.Y - 15, (int)cubeAt.X + 15, (int)cubeAt.Y + 15, c => c.R > 0.4f && c.G < 0.5f * c.R);
        Assert.True(checkerRed > 20, "the cube should show its red checks");

        float metalPeak = Brightness(Pixel(image, metalAt.X, metalAt.Y));
        float fabricPeak = Brightness(Pixel(image, fabricAt.X, fabricAt.Y));
        m_Output.WriteLine($"highlight brightness: metal {metalPeak:F2}, fabric {fabricPeak:F2}");
        Assert.True(metalPeak > fabricPeak + 0.15f, $"metal {metalPeak} should shine over fabric {fabricPeak}");
        Raylib.UnloadImage(image);
    }

    [DisplayFact]
    public void Painted_pixels_and_blend_weights_reach_the_screen()
    {
        MakeCamera(new Vector3(0f, 0f, -3f));
        var canvas = new Texture2D(16, 16, "canvas") { FilterMode = TextureFilterMode.Point };
        canvas.Fill(Color.Red);
        var mesh = PrimitiveMesh.Quad(2f);
        // Shifts every vertex by 3 along x at weight 100. The quad spans -1 to 1, so at full
        // weight it spans 2 to 4 and leaves the centre of the screen empty.
        mesh.AddBlendShapeFrame("aside", 100f, Enumerable.Repeat(new Vector3(3f, 0f, 0f), mesh.VertexCount).ToArray(), null, null);
        var body = MakeMesh<SkinnedMeshRenderer>("Canvas", mesh, new Material(Shader.Find("Unlit/Texture")) { MainTexture = canvas }, Vector3.Zero);
        const int w = SceneWindow.Width, h = SceneWindow.Height;

        var first = m_Window.Frame();
        // Columns 96 and 144 lie on either side of the centre at 120, one in each half of the
        // canvas.
        Assert.True(IsRed(Pixel(first, w * 0.4f, h * 0.5f)) && IsRed(Pixel(first, w * 0.6f, h * 0.5f)));
        Raylib.UnloadImage(first);

        // Paint the left half blue: only that block is sent again.
        canvas.SetPixels(new PixelRect(0, 0, 8, 16), Enumerable.Repeat(Color.Blue, 8 * 16).ToArray());
        var painted = m_Window.Frame();
        Save(painted, "painted");
        var left = Pixel(painted, w * 0.4f, h * 0.5f);
        Assert.True(left.B > 0.8f && left.R < 0.2f, $"left half should be blue, is {left}");
        // The painted block covers texel columns 0 to 7 of 16, so the right half must keep its red
        // after the partial upload.
        Assert.True(IsRed(Pixel(painted, w * 0.6f, h * 0.5f)));
        Raylib.UnloadImage(painted);

        ((SkinnedMeshRenderer)body).SetBlendShapeWeight(0, 100f);
        var moved = m_Window.Frame();
        Assert.True(Distance(Pixel(moved, w * 0.5f, h * 0.5f), Background) < 0.05f, "the quad should have moved off the centre");
        Raylib.UnloadImage(moved);
    }

    [DisplayFact]
    public void A_camera_with_a_target_texture_reads_its_pixels_back_bottom_row_first()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -5f));
        camera.TargetTexture = new RenderTexture(64, 64, "preview") { ReadBack = true };
        MakeMesh<MeshRenderer>("Top right", PrimitiveMesh.Quad(1.5f), Unlit(Color.Red), new Vector3(1.2f, 1.2f, 0f));

        // Pixels is read only after a frame has been drawn. The picture of the window itself is
        // not needed, but still has to be unloaded.
        Raylib.UnloadImage(m_Window.Frame());
        var pixels = camera.TargetTexture.Pixels;
        Assert.NotNull(pixels);
        // The quad covers 0.45 to 1.95 on both axes, up and to the right of the centre. Texel 52
        // lies 20 beyond the middle of the 64, and 12 lies 20 before it.
        Assert.True(IsRed(pixels.GetPixel(52, 52)), $"top right reads {pixels.GetPixel(52, 52)}");
        Assert.False(IsRed(pixels.GetPixel(12, 12)));
        // This is the point that would turn red if the rows came back top first.
        Assert.False(IsRed(pixels.GetPixel(52, 12)));
        Assert.True(Distance(pixels.GetPixel(2, 2), Background) < 0.05f);
    }

    [DisplayFact]
    public void Fabric_metal_and_plain_colour_tell_apart_at_a_glance()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -5f));
        var jersey = Shader.Find("Kitroom/Jersey");
        // A weave: rows of bumps in the occlusion and the normal map.
        var weave = Pattern((x, y) => 0.75f + 0.25f * MathF.Sin(x * 0.8f) * MathF.Sin(y * 0.8f));
        var bumps = new Texture2D(64, 64);
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                // The x and y parts follow the slope of the weave above, with the same phase, so
                // bumps and occlusion line up.
                var n = Vector3.Normalize(new Vector3(0.35f * MathF.Cos(x * 0.8f) * MathF.Sin(y * 0.8f), 0.35f * MathF.Sin(x * 0.8f) * MathF.Cos(y * 0.8f), 1f));
                // Packs each component from -1..1 into 0..1, so a flat normal (0, 0, 1) is stored
                // as (0.5, 0.5, 1).
                bumps.SetPixel(x, y, new Color(n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f));
            }
        }
        var fabric = new Material(jersey) { Color = new Color(0.2f, 0.35f, 0.8f) };
        fabric.SetTexture("_OcclusionMap", weave);
        fabric.SetTexture("_BumpMap", bumps);
        fabric.SetTexture("_MetallicGlossMap", Solid(new Color(0f, 0f, 0f, 0.1f)));
        var metal = new Material(jersey) { Color = new Color(1f, 0.78f, 0.3f) };
        metal.SetTexture("_MetallicGlossMap", Solid(new Color(1f, 0f, 0f, 0.85f)));
        // Has no maps of its own and serves as the reference for the other two.
        var plain = new Material(jersey) { Color = new Color(0.85f, 0.15f, 0.15f) };

        // The order matters: the index sets the position (-1.9, 0, 1.9) and later picks the entry
        // in stats, with 0 for fabric, 1 for metal and 2 for plain.
        var spheres = new[] { fabric, metal, plain }
            .Select((m, i) => MakeMesh<MeshRenderer>("Ball", PrimitiveMesh.Sphere(0.8f, 48, 32), m, new Vector3(-1.9f + i * 1.9f, 0f, 0f)))
            .ToArray();
        var image = m_Window.Frame();
        Save(image, "finishes");

        // Over the middle of each ball: how much neighbouring pixels typically differ (a weave is busy
        // everywhere, the edges of a reflection are few) and how wide the brightness spreads (polished metal
        // mirrors a bright sky over a dark floor).
        var stats = spheres.Select(s =>
        {
            var at = camera.WorldToScreenPoint(s.Transform.Position);
            var values = new List<float>();
            var steps = new List<float>();
            for (int y = -12; y <= 12; y++)
            {
                for (int x = -12; x <= 12; x++)
                {
                    float b = Brightness(Pixel(image, at.X + x, at.Y + y));
                    values.Add(b);
                    // Compares with the pixel to the right, so the last step reads one column
                    // beyond the block.
                    steps.Add(MathF.Abs(b - Brightness(Pixel(image, at.X + x + 1, at.Y + y))));
                }
            }
            steps.Sort();
            // There are 25 * 25 = 625 steps, so index 312 is the exact median. A few strong edges
            // in a reflection hardly move it, whereas a weave raises it.
            return (Busy: steps[steps.Count / 2], Spread: values.Max() - values.Min());
        }).ToArray();
        m_Output.WriteLine($"fabric {stats[0]}, metal {stats[1]}, plain {stats[2]}");
        Assert.True(stats[0].Busy > 2f * stats[2].Busy && stats[0].Busy > 2f * stats[1].Busy, "the fabric should show its weave");
        Assert.True(stats[1].Spread > stats[2].Spread + 0.2f, "the metal should mirror light and dark");
        Raylib.UnloadImage(image);
    }

    [DisplayFact]
    public void Sprites_texts_and_particles_face_the_camera_over_the_meshes_behind_them()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -5f));
        // Stands at z = 2, behind everything else at z = 0, so whatever fails to draw over it
        // leaves blue at the sampled points.
        MakeMesh<MeshRenderer>("Wall", PrimitiveMesh.Quad(20f), Unlit(Color.Blue), new Vector3(0f, 0f, 2f));
        var sprite = new SceneObject("Badge").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(Solid(Color.Red));
        sprite.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        sprite.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        var text = new SceneObject("Price").AddComponent<TextMesh>();
        text.Font = FontLibrary.Default.DefaultUiFont;
        text.Text = "$8";
        text.Color = Color.Green;
        text.CharacterSize = 1.2f;
        // Turned away, a text still shows (mirrored).
        text.Transform.Position = new Vector3(1.5f, 0f, 0f);
        text.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var sparksObject = new SceneObject("Sparks");
        // The object stays inactive while the particle system is set up, so the system first
        // becomes active with its burst and all its settings in place.
        sparksObject.SetActive(false);
        var sparks = sparksObject.AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector3(0f, 1.2f, 0f);
        sparks.EmissionRate = 0f;
        sparks.StartSpeed = 0f;
        sparks.StartSize = 0.6f;
        sparks.StartColor = Color.White;
        sparks.ShapeRadius = 0f;
        // One particle at time 0, with no speed, radius or further emission, stays exactly at the
        // system's position, where the test samples.
        sparks.Bursts = [new ParticleBurst(0f, 1)];
        sparksObject.SetActive(true);

        var image = m_Window.Frame();
        Save(image, "quads");
        var spriteAt = camera.WorldToScreenPoint(sprite.Transform.Position);
        var sparksAt = camera.WorldToScreenPoint(sparks.Transform.Position);
        var textAt = camera.WorldToScreenPoint(text.Transform.Position);
        Assert.True(IsRed(Pixel(image, spriteAt.X, spriteAt.Y)), $"sprite: {Pixel(image, spriteAt.X, spriteAt.Y)}");
        Assert.True(Brightness(Pixel(image, sparksAt.X, sparksAt.Y)) > 0.8f, $"particle: {Pixel(image, sparksAt.X, sparksAt.Y)}");
        // Counts over a box because the middle of the text may fall between glyph strokes. The
        // looser green limits also accept softened edges.
        int green = Count(image, (int)textAt.X - 20, (int)textAt.Y - 12, (int)textAt.X + 20, (int)textAt.Y + 12, c => c.G > 0.6f && c.R < 0.3f);
        Assert.True(green > 20, "the text should show in green");
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Calls value three times per texel, once for each channel, so it must return the same result
    /// for the same x and y to give a grey.
    /// </summary>
    private static Texture2D Pattern(Func<int, int, float> value)
    {
        var texture = new Texture2D(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, new Color(value(x, y), value(x, y), value(x, y)));
        return texture;
    }

    /// <summary>
    /// With every texel alike, the colour read does not depend on texture coordinates or filtering.
    /// </summary>
    private static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(color);
        return texture;
    }
}
