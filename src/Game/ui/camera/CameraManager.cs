using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;

/// <summary>
/// Places the game camera for each phase of a level. The camera hangs under a chain of pivots: the holder
/// follows a target, the hand moves to the pose's position, the rotator turns to its rotation, the zoom
/// pivot slides along its forward axis, and the camera's own local position and angles carry the banner
/// offset and the shake, so none of these fights another.
/// </summary>
public class CameraManager : Singleton<CameraManager>
{
    private const float ZoomSeconds = 1f;
    private const float BannerSeconds = 0.5f;

    // The follow turns the holder to look along this diagonal.
    private static readonly Vector3 FollowDirection = new(1f, 1f, 1f);

    public CameraStates m_CameraState { get; private set; } = CameraStates.Idle;

    /// <summary>Editor data: the pose of each state.</summary>
    public CameraDict CameraPositions = new();

    public Camera? GameCamera;

    /// <summary>Editor reference; nothing uses it.</summary>
    public Camera? CanvasCamera;

    public Transform? m_Holder;
    public Transform? m_Rotator;
    public Transform? m_Hand;
    public Transform? m_Zoom;

    /// <summary>The camera's local offset while the banner is shown, on the listed screen steps.</summary>
    public Vector3 m_BannerAdjustmentPosition;
    public List<int> m_StepsToApplyBannerAdjustment = new();

    /// <summary>What the holder follows; none leaves it where the editor put it.</summary>
    public Transform? Target;
    public float m_Smoothness;

    public float LevelZoomCoeffiecient = 2f;

    /// <summary>Shakes run only while set; clearing it ends a running shake.</summary>
    public bool IsShakeAllowed = true;
    public CameraShakeData ShakeData = new();

    public SequenceHandle? m_ShakeSequence { get; private set; }
    public float m_TimeLeft { get; private set; }
    public float m_PositionShakeMagnitude { get; private set; }
    public float m_RotationShakeMagnitude { get; private set; }
    public float m_ShakeX { get; private set; }
    public float m_ShakeY { get; private set; }
    public float m_ShakeZ { get; private set; }

    private ScreenStepManager? m_Sequencer;

    public CameraStates CameraState
    {
        get => m_CameraState;
        set
        {
            if (m_CameraState == value) return;
            m_CameraState = value;
            ApplyPosition();
        }
    }

    /// <summary>The pose of the current state, or null when it has none.</summary>
    public CameraData? CurrentCameraPosition => CameraPositions.GetValueOrDefault(m_CameraState);

    protected override void OnEnable()
    {
        if (m_IsDestroyed) return;
        GameManager.OnLevelLoaded += UpdateLevelZoom;
        ApplyPosition();
        if (m_Zoom != null) Tween.LocalMove(m_Zoom, Vector3.Zero, ZoomSeconds);
        BrannicAdsManager.OnBannerShown += UpdateBannerState;
        BrannicAdsManager.OnBannerHidden += UpdateBannerState;
        // Found without making one: a camera tried on its own has no sequencer to follow.
        m_Sequencer = Objects.FindObjectOfType<ScreenStepManager>();
        if (m_Sequencer != null) m_Sequencer.OnChangeScreen += UpdateBannerState;
    }

    protected override void OnDisable()
    {
        // The level-loaded event is static: a camera of a finished level must not stay on its list.
        GameManager.OnLevelLoaded -= UpdateLevelZoom;
        BrannicAdsManager.OnBannerShown -= UpdateBannerState;
        BrannicAdsManager.OnBannerHidden -= UpdateBannerState;
        if (m_Sequencer != null) m_Sequencer.OnChangeScreen -= UpdateBannerState;
        m_Sequencer = null;
        // Deactivation cancelled a running shake; the next one may start.
        m_ShakeSequence = null;
    }

    /// <summary>Tweens the rotator and the hand to the current state's pose, along the shortest turn.</summary>
    public void ApplyPosition()
    {
        if (CurrentCameraPosition is not { } pose) return;
        if (m_Rotator != null)
        {
            Tween.Kill(m_Rotator);
            Tween.LocalRotate(m_Rotator, pose.Rotation, pose.TweenDuration);
        }
        if (m_Hand != null)
        {
            Tween.Kill(m_Hand);
            Tween.LocalMove(m_Hand, pose.Position, pose.TweenDuration);
        }
    }

    public void UpdateLevelZoom(int i_Level)
    {
        if (m_Zoom != null) Tween.LocalMove(m_Zoom, ZoomForward(m_Zoom) * i_Level * LevelZoomCoeffiecient, ZoomSeconds);
    }

    public void UpdateLevelZoom()
    {
        if (m_Zoom == null) return;
        Tween.Kill(m_Zoom);
        Tween.LocalMove(m_Zoom, ZoomForward(m_Zoom) * LevelZoomCoeffiecient, ZoomSeconds);
    }

    /// <summary>The sequencer's screen-change handler.</summary>
    public void UpdateBannerState(ScreenStep i_step, int i_Index = 0) => UpdateBannerState();

    /// <summary>On the listed steps the camera makes room for the banner while it shows; elsewhere it keeps none.</summary>
    public void UpdateBannerState()
    {
        if (GameCamera == null) return;
        var camera = GameCamera.Transform;
        int index = m_Sequencer?.m_iCurrentStepIndex ?? -1;
        if (m_StepsToApplyBannerAdjustment.Contains(index))
        {
            Tween.Kill(camera);
            Tween.LocalMove(camera, BrannicAdsManager.IsBannerShown ? m_BannerAdjustmentPosition : Vector3.Zero, BannerSeconds);
        }
        else
        {
            Tween.LocalMove(camera, Vector3.Zero, BannerSeconds);
        }
    }

    public void Shake(float i_Magnitude = 0f) => DoShakeSequence(ShakeData, i_Magnitude);

    public void DoShakeSequence(CameraShakeData i_Shake, float i_PositionMagnitude = 0f)
    {
        if (i_PositionMagnitude != 0f) ShakeData.PositionMagnitude = i_PositionMagnitude;
        if (!IsShakeAllowed || m_ShakeSequence != null || GameCamera == null) return;
        m_ShakeSequence = StartSequence(ShakeSequence(i_Shake, GameCamera.Transform));
    }

    protected override void FixedUpdate()
    {
        if (Target == null || m_Holder == null || GameManager.Instance.GameState == GameStates.GameComplete) return;
        float t = Math.Clamp(m_Smoothness * Time.DeltaTime, 0f, 1f);
        m_Holder.Position = Vector3.Lerp(m_Holder.Position, Target.Position, t);
        m_Holder.Rotation = Quaternion.Slerp(m_Holder.Rotation, Transform.LookRotation(FollowDirection, Vector3.UnitY), t);
    }

    private TimedSequence ShakeSequence(CameraShakeData shake, Transform camera)
    {
        if (shake.Delay > 0f) yield return Wait.ForSeconds(shake.Delay);
        m_TimeLeft = shake.Durration;
        ResetCamera(camera);
        while (m_TimeLeft > 0f && IsShakeAllowed)
        {
            float strength = shake.EaseCurve.Evaluate(m_TimeLeft / shake.Durration);
            if (shake.ShakePosition)
            {
                m_PositionShakeMagnitude = strength * shake.PositionMagnitude;
                var offset = RandomOffset(m_PositionShakeMagnitude, shake.PositionAxis);
                (m_ShakeX, m_ShakeY, m_ShakeZ) = (offset.X, offset.Y, offset.Z);
                camera.LocalPosition = offset;
            }
            if (shake.ShakeRotation)
            {
                m_RotationShakeMagnitude = strength * shake.RotationMagnitude;
                camera.LocalEulerAngles = RandomOffset(m_RotationShakeMagnitude, shake.RotationAxis);
            }
            yield return Wait.EndOfFrame;
            m_TimeLeft -= Time.DeltaTime;
        }
        yield return Wait.NextFrame;
        ResetCamera(camera);
        m_ShakeSequence = null;
    }

    /// <summary>Three draws in -1..1, in x, y, z order, each weighted by its axis.</summary>
    private static Vector3 RandomOffset(float magnitude, Vector3 axis)
    {
        float x = Rng.Range(-1f, 1f), y = Rng.Range(-1f, 1f), z = Rng.Range(-1f, 1f);
        return new Vector3(magnitude * x * axis.X, magnitude * y * axis.Y, magnitude * z * axis.Z);
    }

    private static void ResetCamera(Transform camera)
    {
        camera.LocalPosition = Vector3.Zero;
        camera.LocalEulerAngles = Vector3.Zero;
    }

    private static Vector3 ZoomForward(Transform zoom) => Vector3.Transform(Vector3.UnitZ, zoom.LocalRotation);
}
