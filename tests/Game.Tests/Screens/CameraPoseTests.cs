using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Screens;

/// <summary>Every camera state's pose, reached through the rig's tweens, and what it frames on a portrait screen.</summary>
public sealed class CameraPoseTests : GameHost
{
    /// <summary>The first level opens on the cut: the camera is upright, untouched by the sport choice's tilt.</summary>
    public CameraPoseTests() => LoadGame();

    private static CameraManager Manager => CameraManager.Instance;

    /// <summary>The jersey of the design stand's first cut, shown or waiting to be picked.</summary>
    private static global::Jersey Jersey => Objects.FindObjectOfType<global::Jersey>(includeInactive: true)!;

    /// <summary>Where the jersey lies in each state: on the design stand, or laid on the table by the folding step.</summary>
    public static TheoryData<CameraStates, bool> Poses => new()
    {
        { CameraStates.Start, false },
        { CameraStates.FailLevel, false },
        { CameraStates.Folding, false },
        { CameraStates.PlaceOnTable, true },
        { CameraStates.WinLevel, true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_pose_is_reached_after_its_tween_and_frames_the_whole_jersey_between_the_heading_and_the_controls(CameraStates state, bool onTable)
    {
        if (onTable)
        {
            // Where the folding step lays it.
            Jersey.Transform.LocalPosition = new Vector3(0f, 17f, 196f);
            Jersey.Transform.LocalEulerAngles = new Vector3(-75f, 0f, 0f);
        }
        var pose = Manager.CameraPositions[state];

        Manager.CameraState = state;
        StepSeconds(pose.TweenDuration + 0.05);

        Assert.Equal(pose.Position, Manager.m_Hand!.LocalPosition);
        AssertAngles(pose.Rotation, Manager.m_Rotator!.LocalEulerAngles);
        var (min, max) = ScreenBox(Jersey);
        // The heading takes the top fifth of the screen, the controls the bottom fifth; a margin on each side.
        Assert.True(min.Y >= 0.2f * 1920f && max.Y <= 0.8f * 1920f, $"the jersey is between heading and controls: {min} to {max}");
        Assert.True(min.X >= 40f && max.X <= 1040f, $"the jersey keeps clear of the sides: {min} to {max}");
        Assert.True(max.X - min.X > 0.6f * 1080f, $"the jersey fills the width well: {min} to {max}");
        // Seen from the front or from above its table, not edge on: as tall on screen as a T-shirt is.
        Assert.True(max.Y - min.Y > 0.5f * (max.X - min.X), $"the jersey is seen face on: {min} to {max}");
    }

    [Fact]
    public void The_idle_pose_of_the_home_looks_at_the_store_and_keeps_the_design_jersey_out_of_view()
    {
        GivenSave(firstTime: false, levelCounter: 5);
        LoadGame();
        Assert.Equal("Home", ShownStep);
        Assert.Equal(CameraStates.Idle, Manager.CameraState);
        // The camera aims a little under the kit room's middle, where its slots lie between the panel's title and buttons.
        var store = Objects.Find("Store")!.Transform.Position + Kitroom.Content.Store.StoreLayout.HomeViewAim;
        var seen = Manager.GameCamera!.WorldToScreenPoint(store);

        Assert.Equal(new Vector2(540f, 960f), new Vector2(seen.X, seen.Y), new Vector2Comparer(1f));
        var jersey = ScreenBox(Jersey);
        Assert.True(jersey.Min.X > 1080f || jersey.Max.X < 0f, $"the jersey is off screen, {jersey}");
    }

    [Fact]
    public void Setting_the_state_it_has_leaves_running_tweens_alone_and_a_state_without_a_pose_moves_nothing()
    {
        Manager.CameraState = CameraStates.Start;
        StepSeconds(0.5);
        var halfWay = Manager.m_Hand!.LocalPosition;

        Manager.CameraState = CameraStates.Start;
        StepSeconds(0.6);
        Assert.NotEqual(halfWay, Manager.m_Hand.LocalPosition);
        Assert.Equal(Manager.CameraPositions[CameraStates.Start].Position, Manager.m_Hand.LocalPosition);

        Manager.CameraPositions.Remove(CameraStates.Folding);
        Manager.CameraState = CameraStates.Folding;
        StepSeconds(1.1);
        Assert.Equal(CameraStates.Folding, Manager.CameraState);
        Assert.Null(Manager.CurrentCameraPosition);
        Assert.Equal(Manager.CameraPositions[CameraStates.Start].Position, Manager.m_Hand.LocalPosition);
    }

    [Fact]
    public void Starting_and_completing_a_level_move_the_camera_to_its_start_and_win_poses()
    {
        Assert.Equal(CameraStates.Start, Manager.CameraState);

        GameManager.Instance.LevelCompleted();
        Assert.Equal(CameraStates.WinLevel, Manager.CameraState);
    }

    /// <summary>The box the jersey's body takes on the 1080 × 1920 screen, from every vertex of its mesh.</summary>
    internal static (Vector2 Min, Vector2 Max) ScreenBox(global::Jersey jersey)
    {
        var body = (SkinnedMeshRenderer)jersey.m_bodyRenderer!;
        var toWorld = body.Transform.LocalToWorldMatrix;
        var camera = CameraManager.Instance.GameCamera!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in body.CurrentVertices)
        {
            var p = camera.WorldToScreenPoint(Vector3.Transform(vertex, toWorld));
            Assert.True(p.Z > 0f, "the whole jersey is in front of the camera");
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            float d = ((actual[axis] - expected[axis]) % 360f + 540f) % 360f - 180f;
            Assert.True(MathF.Abs(d) < 0.01f, $"angle {axis}: expected {expected}, got {actual}");
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
