using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Rendering;

/// <summary>
/// A view of the world. The camera looks along its transform's +Z with +Y up and +X to the right (our world is
/// left-handed). Screen points are pixels of the camera's target (the screen, or <see cref="TargetTexture"/>)
/// with the origin at the bottom left; their z is the depth in world units along the camera's forward axis.
/// <para>
/// Clip space: <see cref="ProjectionMatrix"/> (row vectors, v · M) maps view space to clip space with x to
/// the right, y up and w = view depth for a perspective camera; after the divide by w, x and y are −1..1
/// across the viewport and z is −1 at the near plane and +1 at the far plane. This is OpenGL's clip space, so
/// the renderer hands the matrices to the GPU as they are (transposed for column vectors).
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static ActiveSet<Camera> Registered => World.Current.Get<ActiveSet<Camera>>();

    /// <summary>Vertical field of view in degrees (perspective), for a viewport at least as wide as <see cref="ReferenceAspect"/>.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The narrowest width over height the view is composed for; the portrait screen of the canvas's
    /// reference resolution by default. A narrower viewport widens the view instead of cutting its sides:
    /// the vertical field of view (or orthographic size) grows so that the horizontal one stays what it is
    /// at this aspect. Zero turns this off.
    /// </summary>
    public float ReferenceAspect { get; set; } = 1080f / 1920f;

    public bool Orthographic { get; set; }

    /// <summary>Half the viewport's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Layers drawn, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in growing depth order; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>Where the camera draws: a render texture, or the screen when null.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into, in 0..1 of its size (origin bottom left).</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Registered.Items;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == MainCameraTag) return cameras[i];
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => Registered.Items;

    /// <summary>Size in pixels of the target: the render texture, or the screen.</summary>
    public Vector2 TargetSize => TargetTexture != null
        ? new Vector2(TargetTexture.Width, TargetTexture.Height)
        : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var r = Rect;
            float x0 = Math.Clamp(r.X, 0f, 1f), y0 = Math.Clamp(r.Y, 0f, 1f);
            float x1 = Math.Clamp(r.XMax, 0f, 1f), y1 = Math.Clamp(r.YMax, 0f, 1f);
            return new Rect(x0 * size.X, y0 * size.Y, MathF.Max(0f, x1 - x0) * size.X, MathF.Max(0f, y1 - y0) * size.Y);
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to view space: the inverse of the camera's position and rotation (its scale is ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>View space to clip space; see the class notes for the convention.</summary>
    public Matrix4x4 ProjectionMatrix => ProjectionMatrixFor(Aspect);

    /// <summary>The projection for a viewport of another width-over-height (the renderer's actual surface).</summary>
    public Matrix4x4 ProjectionMatrixFor(float aspect)
    {
        float n = NearClipPlane, f = FarClipPlane, a = aspect > 0f ? aspect : 1f;
        if (Orthographic)
        {
            float s = OrthographicSize * Widening(a);
            return new Matrix4x4(
                1f / (s * a), 0f, 0f, 0f,
                0f, 1f / s, 0f, 0f,
                0f, 0f, 2f / (f - n), 0f,
                0f, 0f, -(f + n) / (f - n), 1f);
        }
        float cot = 1f / (TanHalfFieldOfView * Widening(a));
        return new Matrix4x4(
            cot / a, 0f, 0f, 0f,
            0f, cot, 0f, 0f,
            0f, 0f, (f + n) / (f - n), 1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <summary>Pixels of the target (origin bottom left); z is the depth in front of the camera in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var view = Vector3.Transform(position, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        // A point in the camera's own plane has no image; keep the divide finite.
        float w = MathF.Abs(clip.W) < 1e-6f ? MathF.CopySign(1e-6f, clip.W) : clip.W;
        var r = PixelRect;
        return new Vector3(
            r.X + (clip.X / w + 1f) * 0.5f * r.Width,
            r.Y + (clip.Y / w + 1f) * 0.5f * r.Height,
            view.Z);
    }

    /// <summary>The world point seen at pixel (x, y) at depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var r = PixelRect;
        float nx = r.Width > 0f ? (screenPoint.X - r.X) / r.Width * 2f - 1f : 0f;
        float ny = r.Height > 0f ? (screenPoint.Y - r.Y) / r.Height * 2f - 1f : 0f;
        var halfSize = HalfViewSize(screenPoint.Z);
        return ViewToWorld(new Vector3(nx * halfSize.X, ny * halfSize.Y, screenPoint.Z));
    }

    /// <summary>The ray from the near plane through pixel <paramref name="screenPoint"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var onNear = ScreenToWorldPoint(new Vector3(screenPoint, NearClipPlane));
        var direction = Orthographic ? Transform.Forward : onNear - Transform.Position;
        return new Ray(onNear, direction);
    }

    /// <summary>Half the width and height of the view at a depth.</summary>
    private Vector2 HalfViewSize(float depth)
    {
        float aspect = Aspect;
        float halfHeight = (Orthographic ? OrthographicSize : depth * TanHalfFieldOfView) * Widening(aspect);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    /// <summary>How much taller the view is made for a viewport of <paramref name="aspect"/>: 1 unless it is narrower than the reference.</summary>
    private float Widening(float aspect) => ReferenceAspect > 0f && aspect < ReferenceAspect ? ReferenceAspect / aspect : 1f;

    /// <summary>Half the view's height at one unit of depth (perspective), before any widening.</summary>
    private float TanHalfFieldOfView => MathF.Tan(float.DegreesToRadians(FieldOfView * 0.5f));

    private Vector3 ViewToWorld(Vector3 view) => Vector3.Transform(view, Transform.Rotation) + Transform.Position;

    protected internal override void OnEnable() => Registered.Add(this);
    protected internal override void OnDisable() => Registered.Remove(this);
}
