/*
 * Drives single game steps by hand, without loading the game scene: a test builds the few objects
 * a step refers to, assigns them to its fields and calls ShowStep or HideStep itself. Results are
 * read from transforms, active flags and stored entries. Where movement takes time, frames are
 * stepped between the call and the check.
 */
using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Steps;

/// <summary>The home, sport-choice and unlock game steps on their own objects.</summary>
public sealed class GameStepTests : GameWorld
{
    [Fact]
    public void The_home_pan_follows_horizontal_drags_and_stops_at_both_ends()
    {
        InputManager.Instance.m_Sensitivity = 1f;
        var store = new SceneObject("store");
        var intro = new SceneObject("home").AddComponent<GameStep_Intro>();
        intro.store = store.Transform;
        intro.locationPositionStart = new Vector3(0, 0, 0);
        intro.locationPositionEnd = new Vector3(100, 0, 0);
        intro.dragSensitivity = 2000f;
        intro.ShowStep();

        // Each frame's movement dx moves the pan by 20 · dx / 2000 the other way.
        Input.PointerDown(800, 500);
        // The press gets a frame of its own, so the drag is measured from x = 800.
        Step();
        Input.DragTo(750, 500);
        Step();
        // dx is -50, so the pan gains 20 · 50 / 2000 = 0.5, halfway from 0 to 100.
        Assert.Equal(0.5f, intro.m_fPercentDrag, 4);
        Assert.Equal(50f, store.Transform.Position.X, 3);

        // dx is -250, worth 2.5 more, yet the pan stops at 1.
        Input.DragTo(500, 500);
        Step();
        Assert.Equal(1f, intro.m_fPercentDrag);

        // The overshoot is not kept: 10 back takes 0.1 off 1, not off 3.
        Input.DragTo(510, 500);
        Step();
        Assert.Equal(0.9f, intro.m_fPercentDrag, 4);
        Assert.Equal(90f, store.Transform.Position.X, 3);

        intro.HideStep();
        Assert.False(store.ActiveSelf);
    }

    [Fact]
    public void The_sport_choice_snaps_the_camera_down_on_the_first_visit_and_shows_the_store()
    {
        var hand = new SceneObject("camera hand");
        var store = new SceneObject("store");
        store.SetActive(false);
        var category = new SceneObject("sport").AddComponent<GameStep_Category>();
        category.CameraHand = hand;
        category.Store = store;

        category.ShowStep();

        Assert.Equal(66f, hand.Transform.LocalEulerAngles.X, 3);
        Assert.False(category.m_FirstVisit);
        Assert.True(store.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_sport_choice_swings_the_camera_back_and_a_later_visit_swings_it_down()
    {
        var hand = new SceneObject("camera hand");
        var category = new SceneObject("sport").AddComponent<GameStep_Category>();
        category.CameraHand = hand;
        category.ShowStep();

        category.HideStep();
        StepSeconds(0.45);
        Assert.Equal(0f, hand.Transform.LocalEulerAngles.X, 3);

        category.ShowStep();
        Step();
        // One frame in, the angle lies strictly between the ends, which tells a swing from the
        // first visit's snap.
        Assert.InRange(hand.Transform.LocalEulerAngles.X, 0.1f, 65f);
        StepSeconds(0.45);
        Assert.Equal(66f, hand.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void The_unlock_step_hides_the_design_jersey_and_ends_the_first_run_on_disk()
    {
        var jersey = new SceneObject("jersey");
        var unlock = new SceneObject("unlock").AddComponent<GameStep_Unlock>();
        unlock.jersey = jersey;

        unlock.ShowStep();

        Assert.False(jersey.ActiveSelf);
        Assert.Equal(0, Store.Entries["FirstTime"].Int);
    }
}
