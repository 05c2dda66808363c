/*
 * Checks the mapping between world space, screen pixels and clip space for perspective and
 * orthographic cameras, then the choice of the main camera. Screen points carry pixels in X and Y,
 * counted from the lower left, and depth along the camera's forward axis in Z. The constructor
 * sets the shared screen size, and MakeCamera supplies a moved and turned camera. Tests that need
 * other dimensions or an unturned camera set those up before projecting.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using static Kitroom.Engine.Tests.Rendering.Approx;

namespace Kitroom.Engine.Tests.Rendering;

public class CameraTests : WorldFixture
{
    private const int Width = 800, Height = 600;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a size set by one test here does not
    /// carry into the next.
    /// </summary>
    public CameraTests() => Screen.SetSize(Width, Height);

    /// <summary>
    /// Moved off the origin and turned about three axes, so swapped axes or a wrong rotation order
    /// cannot cancel out unnoticed.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, string name = "Camera")
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(1f, 2f, -3f);
        o.Transform.EulerAngles = new Vector3(20f, 30f, 10f);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_ahead_lands_at_the_centre_with_its_depth(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var t = camera.Transform;
        // The Z result is the plain distance of 10 in both projections, not a normalised depth
        // value.
        Near(new Vector3(Width / 2f, Height / 2f, 10f), camera.WorldToScreenPoint(t.Position + t.Forward * 10f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Right_lands_right_and_up_lands_up(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var t = camera.Transform;
        var ahead = t.Position + t.Forward * 10f;
        var right = camera.WorldToScreenPoint(ahead + t.Right);
        var up = camera.WorldToScreenPoint(ahead + t.Up);
        Assert.True(right.X > Width / 2f + 1f, $"right went to {right}");
        Near(Height / 2f, right.Y);
        // Screen Y grows upwards, so a point above the axis gets a larger Y.
        Assert.True(up.Y > Height / 2f + 1f, $"up went to {up}");
        Near(Width / 2f, up.X);
    }

    [Fact]
    public void A_camera_looking_along_world_z_keeps_world_x_right_and_y_up()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        Assert.True(right.X > Width / 2f && up.Y > Height / 2f, $"{right} {up}");
    }

    [Theory]
    [InlineData(false, 0f, 0f, 5f)]
    [InlineData(false, 123f, 456f, 0.3f)]
    [InlineData(false, 800f, 600f, 150f)]
    [InlineData(true, 10f, 590f, 42f)]
    [InlineData(true, 400f, 300f, 1f)]
    public void Screen_and_world_points_round_trip(bool orthographic, float x, float y, float depth)
    {
        var camera = MakeCamera(orthographic);
        var screen = new Vector3(x, y, depth);
        var world = camera.ScreenToWorldPoint(screen);
        Near(screen, camera.WorldToScreenPoint(world), 0.01f);
        // The round trip alone would pass if both directions shared the same error. This measures
        // depth independently, along the forward axis rather than along the line to the point.
        Near(depth, Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward), 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_pixel_starts_on_the_near_plane_and_passes_every_depth_of_that_pixel(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var pixel = new Vector2(200f, 450f);
        var ray = camera.ScreenPointToRay(pixel);
        Near(new Vector3(pixel, camera.NearClipPlane), camera.WorldToScreenPoint(ray.Origin), 0.01f);
        var far = camera.ScreenToWorldPoint(new Vector3(pixel, 80f));
        // Projects the far point onto the ray to find its length along it. The ray's point at that
        // length equals the far point only if the far point lies on the ray.
        var along = Vector3.Dot(far - ray.Origin, ray.Direction);
        Near(far, ray.GetPoint(along), 1e-2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_near_plane_maps_to_minus_one_and_the_far_plane_to_plus_one(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        // With the pose reset, a world Z value is the depth itself.
        camera.Transform.Rotation = Quaternion.Identity;
        camera.Transform.Position = Vector3.Zero;
        float NdcZ(float depth)
        {
            // Vectors multiply from the left, so the view matrix comes first and the projection
            // second. Dividing by W then gives the normalised depth.
            var clip = Vector4.Transform(Vector4.Transform(new Vector4(0f, 0f, depth, 1f), camera.ViewMatrix), camera.ProjectionMatrix);
            return clip.Z / clip.W;
        }
        Near(-1f, NdcZ(camera.NearClipPlane), 1e-4f);
        Near(1f, NdcZ(camera.FarClipPlane), 1e-3f);
    }

    [Fact]
    public void The_viewport_rect_and_a_target_texture_set_the_pixels()
    {
        var camera = MakeCamera(false);
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var t = camera.Transform;
        // The right half of 800 pixels runs from 400 to 800, so its centre is at 600, and the
        // aspect is taken from the 400 × 600 area.
        Near(new Vector3(600f, 300f, 10f), camera.WorldToScreenPoint(t.Position + t.Forward * 10f));
        Near(400f / 600f, camera.Aspect);

        // Restores the full rect so that the texture's 256 × 128 alone decides the pixels: centre
        // (128, 64), aspect 2.
        camera.Rect = new Rect(0f, 0f, 1f, 1f);
        camera.TargetTexture = new RenderTexture(256, 128);
        Near(new Vector3(128f, 64f, 10f), camera.WorldToScreenPoint(t.Position + t.Forward * 10f));
        Near(2f, camera.Aspect);
    }

    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(false, 360, 960)]
    [InlineData(false, 300, 1200)]
    [InlineData(true, 360, 960)]
    public void A_view_narrower_than_the_portrait_reference_widens_to_keep_its_sides(bool orthographic, int width, int height)
    {
        Screen.SetSize(width, height);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        const float depth = 10f;
        // Half the visible height at this depth: constant for an orthographic view, growing with
        // depth for perspective.
        float halfHeight = orthographic ? camera.OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f));
        // The right edge of the view at the reference aspect stays the right edge of the screen.
        var edge = new Vector3(halfHeight * camera.ReferenceAspect, 0f, depth);

        var onScreen = camera.WorldToScreenPoint(edge);

        // The point must land on the last pixel column at mid height, even though the screen is
        // narrower than the view was set up for. The inverse mapping has to include the same
        // widening.
        Near(new Vector3(width, height / 2f, depth), onScreen, 0.05f);
        Near(edge, camera.ScreenToWorldPoint(onScreen), 1e-3f);
    }

    [Fact]
    public void A_view_wider_than_the_reference_keeps_its_height()
    {
        Screen.SetSize(1000, 560);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        float halfHeight = 10f * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f));

        // The top of the vertical field of view must land exactly on the top edge, so a wide
        // screen adds width and does not crop height.
        Near(new Vector3(500f, 560f, 10f), camera.WorldToScreenPoint(new Vector3(0f, halfHeight, 10f)), 0.05f);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        var plain = MakeCamera(false, "Plain");
        var first = MakeCamera(false, "First");
        var second = MakeCamera(false, "Second");
        first.SceneObject.Tag = Camera.MainCameraTag;
        second.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(first, Camera.Main);
        // The list runs in creation order and includes untagged cameras.
        Assert.Equal([plain, first, second], Camera.AllCameras);

        // Disabling the component and deactivating its object both remove a camera from the lookup
        // and from the list. Main then becomes null although the untagged camera is still enabled.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Equal([plain], Camera.AllCameras);
    }
}
