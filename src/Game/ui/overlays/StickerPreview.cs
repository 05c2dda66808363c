using System.Numerics;
using BrannicLibrary.Core;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The on-screen preview of the sticker being placed: it grows to the sticker's size when one is chosen, the
/// finger drags it into place, and its corner handle scales and turns it; the stamp takes its place, scale and
/// turn. On the desktop the mouse wheel scales it too, and a drag with the right button held turns it.
/// </summary>
public class StickerPreview : Component
{
    private const float GrowSeconds = 0.1f;

    /// <summary>How far one notch of the wheel scales the sticker.</summary>
    private const float WheelStep = 0.1f;

    /// <summary>Degrees of turn per pixel of a right-button drag.</summary>
    private const float TurnPerPixel = 0.5f;

    private const float SmallestScale = 0.3f, LargestScale = 3f;

    public event Action? OnDeleteSticker;

    public Image? stickerPreview;
    public UIButton? btnDelete;

    /// <summary>The corner handle that scales and turns the preview.</summary>
    public DragAndDrop? btnTools;

    /// <summary>Scale factor of the stamp; 1 is the sticker's base size.</summary>
    public float scaleSticker { get; private set; } = 1f;

    /// <summary>Turn of the stamp in degrees, 0..360.</summary>
    public float rotateSticker { get; private set; }

    public Vector2 m_v2Size { get; private set; }

    /// <summary>The handle is being dragged.</summary>
    public bool m_bScaleSticker;

    /// <summary>The handle's distance from the centre at the sticker's base size, which a scale is measured against.</summary>
    public float m_startDistanceScale;

    /// <summary>The handle's angle at rest, in degrees, which a turn of the handle is measured from.</summary>
    public float m_angleStart;

    private RectTransform? m_rtSource;
    private RectTransform? m_rtTools;
    private Vector2 m_LastPointer;

    protected override void Awake()
    {
        m_rtSource = stickerPreview?.RectTransform;
        m_rtTools = btnTools?.RectTransform;
    }

    protected override void Start()
    {
        if (btnDelete != null) btnDelete.OnMouseClick += DeleteSticker;
        if (btnTools == null) return;
        btnTools.OnDragDown += StartScaling;
        btnTools.OnDragUp += StopScaling;
    }

    protected override void OnDestroy()
    {
        if (btnDelete != null) btnDelete.OnMouseClick -= DeleteSticker;
        if (btnTools == null) return;
        btnTools.OnDragDown -= StartScaling;
        btnTools.OnDragUp -= StopScaling;
    }

    /// <summary>Shows the sticker and grows the preview from its current size to <paramref name="_size"/> in a tenth of a second.</summary>
    public void SetStickerPreview(Sprite _sprite, Vector2 _size, Color _color)
    {
        m_v2Size = _size;
        var from = m_rtSource?.SizeDelta ?? _size;
        if (stickerPreview != null)
        {
            stickerPreview.Sprite = _sprite;
            stickerPreview.Color = _color;
        }
        ResetValueSticker();
        BrannicTools.Interp(x =>
        {
            if (m_rtSource != null) m_rtSource.SizeDelta = from + (m_v2Size - from) * Math.Clamp(x, 0f, 1f);
            if (x >= 1f) MeasureHandleAtRest();
        }, 0f, 1f, GrowSeconds);
    }

    /// <summary>The longer side of the sticker as drawn now, in screen pixels, however it is turned.</summary>
    public float OnScreenSize
    {
        get
        {
            if (m_rtSource == null) return 0f;
            var r = m_rtSource.Rect;
            var m = m_rtSource.LocalToWorldMatrix;
            var centre = r.Center;
            float width = Vector3.Distance(Vector3.Transform(new Vector3(r.X, centre.Y, 0f), m), Vector3.Transform(new Vector3(r.XMax, centre.Y, 0f), m));
            float height = Vector3.Distance(Vector3.Transform(new Vector3(centre.X, r.Y, 0f), m), Vector3.Transform(new Vector3(centre.X, r.YMax, 0f), m));
            return MathF.Max(width, height);
        }
    }

    public void ScaleSticker(float _percent)
    {
        if (m_rtSource != null) m_rtSource.SizeDelta = m_v2Size * _percent;
        scaleSticker = _percent;
    }

    public void RotateSticker(float _rotate)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, _rotate - m_angleStart);
        float z = Transform.LocalEulerAngles.Z % 360f;
        rotateSticker = z < 0f ? z + 360f : z;
    }

    public void ResetValueSticker()
    {
        scaleSticker = 1f;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
        rotateSticker = 0f;
    }

    public void DeleteSticker(UIButton _btn) => OnDeleteSticker?.Invoke();

    protected override void Update()
    {
        if (m_bScaleSticker)
        {
            if (EngineInput.PointerUp) StopScaling();
            else FollowHandle();
        }
        else
        {
            Desktop();
        }
        m_LastPointer = EngineInput.PointerPosition;
    }

    /// <summary>The handle's distance from the centre gives the scale, its angle the turn.</summary>
    private void FollowHandle()
    {
        if (m_rtTools == null || !(m_startDistanceScale > 0f)) return;
        var offset = HandleOffset();
        float scale = offset.Length() / m_startDistanceScale;
        ScaleSticker(scale);
        RotateSticker(AngleOf(offset));
    }

    /// <summary>The mouse wheel scales; a drag with the right button held turns.</summary>
    private void Desktop()
    {
        float wheel = EngineInput.Wheel;
        if (wheel != 0f && m_v2Size != Vector2.Zero)
            ScaleSticker(Math.Clamp(scaleSticker * (1f + WheelStep * wheel), SmallestScale, LargestScale));
        if (EngineInput.SecondaryHeld)
        {
            float moved = EngineInput.PointerPosition.X - m_LastPointer.X;
            if (moved != 0f) RotateSticker(rotateSticker + m_angleStart - moved * TurnPerPixel);
        }
    }

    private void StartScaling() => m_bScaleSticker = true;

    /// <summary>The handle goes back to its corner of the sticker.</summary>
    private void StopScaling()
    {
        m_bScaleSticker = false;
        if (m_rtTools != null) m_rtTools.AnchoredPosition = Vector2.Zero;
    }

    private void MeasureHandleAtRest()
    {
        if (m_rtTools == null) return;
        var offset = HandleOffset();
        m_angleStart = AngleOf(offset);
        m_startDistanceScale = offset.Length();
    }

    /// <summary>The handle seen from the preview's centre, in screen x and y.</summary>
    private Vector2 HandleOffset()
    {
        var d = m_rtTools!.Position - Transform.Position;
        return new Vector2(d.X, d.Y);
    }

    private static float AngleOf(Vector2 offset) => float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
}
