/*
 * Checks what moves the game camera away from rest: the offset that makes room for the ad banner
 * on the listed design steps, and a shake. The constructor loads the game before each test, as
 * xUnit builds a new instance per test, and the two properties then read the current manager and
 * the camera's local position. Each wait must outlast the banner load, camera move or shake it
 * covers, or the assertion reads a value still on its way.
 */
using System.Numerics;
using Kitroom.Engine.Animation;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Screens;

/// <summary>The camera's banner offset on the design steps, and its shake.</summary>
public sealed class CameraManagerTests : GameHost
{
    public CameraManagerTests() => LoadGame();

    private static CameraManager Manager => CameraManager.Instance;

    private static Vector3 CameraOffset => Manager.GameCamera!.Transform.LocalPosition;

    [Fact]
    public void On_a_design_step_the_camera_makes_room_for_the_banner_and_gives_it_back_elsewhere()
    {
        Assert.Contains(ShownIndex, Manager.m_StepsToApplyBannerAdjustment);
        StepSeconds(AdMediation.BannerLoadSeconds + 0.05);
        Assert.True(BrannicAdsManager.IsBannerShown);

        StepSeconds(0.5);
        Assert.Equal(Manager.m_BannerAdjustmentPosition, CameraOffset);

        Sequencer.ShowScreenStep(14);
        Assert.DoesNotContain(14, Manager.m_StepsToApplyBannerAdjustment);
        StepSeconds(0.5);
        Assert.Equal(Vector3.Zero, CameraOffset);

        Sequencer.ShowScreenStep(5);
        StepSeconds(0.5);
        Assert.Equal(Manager.m_BannerAdjustmentPosition, CameraOffset);
        // Loads are made to fail before the banner is asked for again, so this request meets the
        // failure. The wait adds up the load time, the grace period and 0.6 s for the camera to
        // return, all while step 5 stays shown.
        BrannicAdsManager.HideBanner();
        AdMediation.FailBannerLoads = true;
        BrannicAdsManager.ShowBanner();
        StepSeconds(AdMediation.BannerLoadSeconds + BrannicAdsManager.BannerHideGraceSeconds + 0.6);
        Assert.False(BrannicAdsManager.IsBannerShown);
        Assert.Equal(Vector3.Zero, CameraOffset);
    }

    [Fact]
    public void A_shake_follows_its_curve_and_a_shake_asked_for_while_one_runs_only_keeps_its_magnitude()
    {
        var shake = new CameraShakeData { PositionMagnitude = 2f, Durration = 0.5f, EaseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f) };
        Manager.DoShakeSequence(shake);
        var running = Manager.m_ShakeSequence;
        Assert.NotNull(running);
        // A frame of 1/60 s is a thirtieth of the 0.5 s shake, so the magnitude falls from 2 to
        // about 1.93, inside the range below.
        Step(1);
        // Strength 2 at the start, dying linearly; only x and y move.
        Assert.InRange(Manager.m_PositionShakeMagnitude, 1.7f, 2f);
        Assert.Equal(0f, CameraOffset.Z);
        Assert.InRange(MathF.Abs(CameraOffset.X), 0f, 2f);

        Manager.Shake(7f);
        Assert.Same(running, Manager.m_ShakeSequence);
        Assert.Equal(7f, Manager.ShakeData.PositionMagnitude);

        StepSeconds(0.5);
        Assert.Null(Manager.m_ShakeSequence);
        Assert.Equal(Vector3.Zero, CameraOffset);
        Assert.Equal(Vector3.Zero, Manager.GameCamera!.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Clearing_the_shake_switch_ends_a_shake_a_frame_later_with_the_camera_back_at_rest()
    {
        Manager.ShakeData.ShakeRotation = true;
        Manager.Shake(3f);
        Step(3);
        Assert.NotEqual(Vector3.Zero, CameraOffset);

        // The switch is cleared between frames, so the running shake needs frames to notice it and
        // put the camera back. The last call shows that a new shake is then refused outright.
        Manager.IsShakeAllowed = false;
        Step(2);

        Assert.Null(Manager.m_ShakeSequence);
        Assert.Equal(Vector3.Zero, CameraOffset);
        Assert.Equal(Vector3.Zero, Manager.GameCamera!.Transform.LocalEulerAngles);
        Manager.Shake();
        Assert.Null(Manager.m_ShakeSequence);
    }
}
