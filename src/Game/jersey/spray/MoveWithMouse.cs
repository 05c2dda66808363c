using System.Numerics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// Makes a tool (the spray can, the iron) follow the pointer at a fixed depth, a little behind it, inside the
/// painting area: everything above the bottom band of the screen, where the strips and sliders are. A press
/// that starts in the band, or on any button or strip of the interface, leaves the tool where it is until the
/// next press in the open.
/// </summary>
public class MoveWithMouse : Component
{
    /// <summary>How much higher the band is while a banner advert shows, in 1080 × 1920 screen pixels.</summary>
    private const float BannerBandPixels = 250f;

    private const float ReferenceHeight = 1920f;
    private const float TargetRayLength = 1000f;
    private static readonly Vector3 s_Rest = new(0f, 0f, 110f);
    private const float WaitingY = -10f;

    public event Action? OnOutOfLimit;
    public event Action? OnInOfLimit;

    public Camera? camera;
    public float speedMove = 10f;
    public Vector3 offset;
    public float ScreenPercentile = 5f;
    public bool overrideZ;
    public float overrideZValue;
    public bool overrideTargetZ;
    public Transform? overrideTargetZValue;
    public float overrideTargetZOffset;
    public Vector3 m_Offset;
    public float xBorder = 25f;
    public float yUpBorder = 40f;
    public float yDownBorder = -30f;
    public bool m_IsIron;
    public bool m_TouchedYet;
    public bool m_bIsInLimitOfScreen;
    public bool m_Freeze;

    protected override void OnEnable()
    {
        Transform.Position = s_Rest;
        m_Freeze = true;
        m_TouchedYet = false;
    }

    protected override void Update()
    {
        TakeDepth();
        WatchPaintingArea();
        if (!m_IsIron && !m_TouchedYet) Transform.Position = new Vector3(0f, WaitingY, overrideZValue);
        if (!m_IsIron && EngineInput.PointerDown)
        {
            m_TouchedYet = true;
            m_Offset = Transform.Position - PointerAtDepth();
        }
        if (m_IsIron)
        {
            if (!m_Freeze) Follow(offset);
        }
        else if (EngineInput.PointerHeld && !m_Freeze)
        {
            Follow(m_Offset);
        }
    }

    private void TakeDepth()
    {
        if (overrideTargetZ)
        {
            if (camera == null || overrideTargetZValue == null) return;
            var ray = camera.ScreenPointToRay(EngineInput.PointerPosition);
            if (Physics.Raycast(ray, out var hit, TargetRayLength, 1 << overrideTargetZValue.SceneObject.Layer))
                overrideZValue = hit.Point.Z + overrideTargetZOffset;
        }
        else if (!overrideZ)
        {
            overrideZValue = Transform.Position.Z;
        }
    }

    private void WatchPaintingArea()
    {
        var pointer = EngineInput.PointerPosition;
        if (pointer.Y > Limit())
        {
            if (!m_bIsInLimitOfScreen) OnInOfLimit?.Invoke();
            m_bIsInLimitOfScreen = true;
            // A press on a button or a strip above the band is a press on the interface, not on the jersey.
            if (EngineInput.PointerDown) m_Freeze = UIEvents.CurrentGesture != null;
        }
        else
        {
            if (m_bIsInLimitOfScreen) OnOutOfLimit?.Invoke();
            m_bIsInLimitOfScreen = false;
            if (EngineInput.PointerDown) m_Freeze = true;
        }
    }

    /// <summary>Screen pixels from the bottom below which the pointer is outside the painting area.</summary>
    private float Limit()
    {
        if (ScreenPercentile == 0f) return 0f;
        float banner = BrannicAdsManager.IsBannerShown ? BannerBandPixels * Screen.Height / ReferenceHeight : 0f;
        return Screen.Height / ScreenPercentile + banner;
    }

    private void Follow(Vector3 grab)
    {
        var target = PointerAtDepth() + grab;
        float t = Math.Clamp(speedMove * Time.DeltaTime, 0f, 1f);
        var p = Vector3.Lerp(Transform.Position, target, t);
        Transform.Position = new Vector3(Math.Clamp(p.X, -xBorder, xBorder), Math.Clamp(p.Y, yDownBorder, yUpBorder), p.Z);
    }

    /// <summary>Where the pointer's ray crosses the plane of world depth <see cref="overrideZValue"/>.</summary>
    private Vector3 PointerAtDepth()
    {
        if (camera == null) return Transform.Position;
        var ray = camera.ScreenPointToRay(EngineInput.PointerPosition);
        float dz = ray.Direction.Z;
        if (MathF.Abs(dz) < 1e-6f) return Transform.Position;
        return ray.Origin + ray.Direction * ((overrideZValue - ray.Origin.Z) / dz);
    }
}
