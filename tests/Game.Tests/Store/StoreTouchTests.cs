using Enums;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Store;

/// <summary>Touching the kit room: a tap on a slot acts, a swipe pans, a touch through the interface does nothing.</summary>
public sealed class StoreTouchTests : KitRoomHost
{
    private JerseyInStore NextJersey => Room.CustomJerseysToDisplay.First(slot => slot.CustomUnLocked!.ActiveSelf);

    [Fact]
    public void Touching_the_ghost_of_the_next_jersey_starts_a_design_of_the_players_own()
    {
        GivenJerseys(1);
        OpenRoom();

        Touch(NextJersey);

        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal(eShirt.Custom, GameManager.Instance.CurrentShirt);
    }

    [Fact]
    public void A_swipe_over_a_slot_pans_the_room_and_opens_nothing()
    {
        OpenRoom();
        var before = Room.Transform.Position;

        Swipe(NextJersey, dx: -300f);

        Assert.Equal("Home", ShownStep);
        Assert.True(Room.Transform.Position.X < before.X, "the room panned with the finger");
        Assert.Null(Room.PressedDown);
    }

    [Fact]
    public void A_tap_on_the_wall_after_a_swipe_from_a_slot_does_not_open_that_slot()
    {
        OpenRoom();
        var ghost = NextJersey;
        Swipe(ghost, dx: 300f);

        // Between the star's plaque and the rails above, where only the wall is.
        var wall = OnScreen(ghost) + new System.Numerics.Vector2(0f, 260f);
        Input.PointerDown(wall.X, wall.Y);
        Input.PointerUp();
        Step(2);

        Assert.Equal("Home", ShownStep);
    }

    [Fact]
    public void A_touch_that_begins_over_the_interface_never_opens_a_slot()
    {
        OpenRoom();
        Sequencer.EnableInteractScreen();

        Touch(NextJersey);

        Assert.Equal("Home", ShownStep);
    }

    [Theory]
    [InlineData(true, "SportChoice", 1)]
    [InlineData(false, "Home", 0)]
    public void A_locked_star_is_made_after_his_video_is_watched_to_the_end(bool watched, string stepAfter, int unlocked)
    {
        OpenRoom();
        var shelf = Room.StarJersey[0];

        Touch(shelf);
        Assert.Equal("unlockShirt", AdMediation.Showing!.Placement);
        if (watched) StepSeconds(AdMediation.Showing.SecondsLeft + 0.05);
        AdMediation.CloseAdvert();
        Step();

        Assert.Equal(stepAfter, ShownStep);
        Assert.Equal(unlocked, PrefStore.GetInt("Valdrenzo_Unlocked", 0));
        if (watched) Assert.Equal((eShirt.Valdrenzo, shelf.JerseyStar), (GameManager.Instance.CurrentShirt, GameManager.Instance.JerseyStarPlayer));
    }

    [Fact]
    public void An_unlocked_star_shows_a_plus_and_is_made_at_once()
    {
        PrefStore.SetInt("Valdrenzo_Unlocked", 1);
        OpenRoom();
        var shelf = Room.StarJersey[0];
        Assert.True(shelf.PlusButton!.ActiveSelf);

        Touch(shelf);

        Assert.Null(AdMediation.Showing);
        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal(eShirt.Valdrenzo, GameManager.Instance.CurrentShirt);
    }
}
