using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Jerseys;
using Kitroom.Content.Store;
using Kitroom.Engine.Animation;
using Kitroom.Engine.Mathematics;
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

    /// <summary>
    /// The point the design camera faces on the jersey's stand: above the design camera's own aim, so that from
    /// further back the jersey sits in the screen's upper middle, clear of the strip of items below it.
    /// </summary>
    public static readonly Vector3 DesignTarget = new(0f, DesignCamera.Position.Y - 1f, JerseyLayout.DesignPosition.Z);

    /// <summary>The folded jersey on its table, where the folding step lays it.</summary>
    public static readonly Vector3 TableTarget = new(0f, 14f, 196f);

    // From the design camera's place the jersey's sleeves reach the screen's edges: the design poses stand a
    // little further back, so the whole garment has a margin on a portrait screen.
    private const float DesignDistance = 172f;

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
        // Near enough to the kit room for a touch's ray to reach its slots.
        var idle = LookAt(StoreHolder.Focus + StoreLayout.HomeViewAim, Vector3.Zero, StoreLayout.ViewDistance);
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
        manager.CameraPositions[CameraStates.Start] = LookAt(DesignTarget, Vector3.Zero, DesignDistance);
        manager.CameraPositions[CameraStates.FailLevel] = LookAt(DesignTarget, Vector3.Zero, DesignDistance);
        // Folding: a little above the jersey, looking down at it as it is folded.
        manager.CameraPositions[CameraStates.Folding] = LookAt(DesignTarget, new Vector3(16f, 0f, 0f), DesignDistance + 5f);
        // The table seen from above and from its far side: the jersey lies on it back up, its collar away from
        // the camera, so its name and number read the right way up.
        manager.CameraPositions[CameraStates.PlaceOnTable] = LookAt(TableTarget, new Vector3(52f, 180f, 0f), 150f);
        // The finished jersey on its table, seen from a little to one side, the camera settling slowly.
        manager.CameraPositions[CameraStates.WinLevel] = LookAt(TableTarget, new Vector3(44f, 168f, 0f), 165f, 1.5f);
        manager.ShakeData.EaseCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

        var light = new SceneObject("Light");
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>().Intensity = 0.8f;
        return new CameraRigObjects(manager, tilt, camera);
    }

    private static CameraData Pose(Vector3 focus, Vector3 rotation, float seconds = 1f) =>
        new() { Position = focus, Rotation = rotation, TweenDuration = seconds };

    /// <summary>The pose that sees <paramref name="target"/> from <paramref name="distance"/> away, turned by <paramref name="rotation"/>.</summary>
    private static CameraData LookAt(Vector3 target, Vector3 rotation, float distance, float seconds = 1f)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(rotation));
        return Pose(target + forward * (BoomLength - distance), rotation, seconds);
    }
}
