using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Animation;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The game camera on its chain of pivots, with the camera manager and one pose per camera state. The hand
/// pivot stands on the point looked at and the camera hangs a fixed boom behind it, so a pose reads as "look
/// at this point from this direction", and the sport choice's tilt swings the camera up over the store
/// rather than turning it on the spot. Chain: holder, hand (pose position), rotator (pose rotation), tilt (the
/// sport choice), boom, zoom, camera (banner offset and shake).
/// </summary>
internal static class CameraRig
{
    /// <summary>How far behind the point looked at the camera hangs.</summary>
    public const float BoomLength = 132.5f;

    /// <summary>Where the design poses look: the boom's length in front of the design camera, in the jersey's plane.</summary>
    public static readonly Vector3 DesignFocus = DesignCamera.Position + new Vector3(0f, 0f, BoomLength);

    /// <summary>The table the folded jersey is laid on.</summary>
    public static readonly Vector3 TableFocus = new(0f, 14f, 196f);

    // While a banner shows on a design step, the camera drops and steps back a little: the jersey rises and
    // shrinks into the room left above the banner, its hem clear of the validate button.
    private static readonly Vector3 BannerOffset = new(0f, -3f, -16f);

    public static CameraRigObjects Build(IEnumerable<int> bannerSteps)
    {
        var holder = new SceneObject("CameraHolder");
        var hand = SceneObject.Create("CameraHand", holder.Transform);
        var rotator = SceneObject.Create("CameraRotator", hand.Transform);
        var tilt = SceneObject.Create("CameraTilt", rotator.Transform);
        var boom = SceneObject.Create("CameraBoom", tilt.Transform);
        boom.Transform.LocalPosition = new Vector3(0f, 0f, -BoomLength);
        var zoom = SceneObject.Create("CameraZoom", boom.Transform);

        var cameraObject = SceneObject.Create("Main Camera", zoom.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = DesignCamera.FieldOfView;
        camera.BackgroundColor = UiTheme.World;

        // The idle pose is where the level begins, so the rig starts in it rather than gliding in from the origin.
        var idle = Pose(StoreHolder.Focus, Vector3.Zero);
        hand.Transform.LocalPosition = idle.Position;

        var manager = holder.AddComponent<CameraManager>();
        manager.GameCamera = camera;
        manager.m_Holder = holder.Transform;
        manager.m_Hand = hand.Transform;
        manager.m_Rotator = rotator.Transform;
        manager.m_Zoom = zoom.Transform;
        manager.m_Smoothness = 5f;
        manager.m_BannerAdjustmentPosition = BannerOffset;
        manager.m_StepsToApplyBannerAdjustment.AddRange(bannerSteps);
        manager.CameraPositions[CameraStates.Idle] = idle;
        manager.CameraPositions[CameraStates.Start] = Pose(DesignFocus, Vector3.Zero);
        manager.CameraPositions[CameraStates.FailLevel] = Pose(DesignFocus, Vector3.Zero);
        // Folding: a little above the jersey, looking down at its back as it is folded.
        manager.CameraPositions[CameraStates.Folding] = Pose(DesignFocus + new Vector3(0f, 4f, 0f), new Vector3(18f, 0f, 0f));
        manager.CameraPositions[CameraStates.PlaceOnTable] = Pose(TableFocus, new Vector3(52f, 0f, 0f));
        // The finished jersey on its table, seen from a little nearer and to one side.
        manager.CameraPositions[CameraStates.WinLevel] = Pose(TableFocus + new Vector3(0f, -6f, -18f), new Vector3(46f, -12f, 0f), 1.5f);
        manager.ShakeData.EaseCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

        var light = new SceneObject("Light");
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>().Intensity = 0.8f;
        return new CameraRigObjects(manager, tilt, camera);
    }

    private static CameraData Pose(Vector3 focus, Vector3 rotation, float seconds = 1f) =>
        new() { Position = focus, Rotation = rotation, TweenDuration = seconds };
}
