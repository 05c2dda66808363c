/*
 * Sends pointer input to the kit room and checks which step, shirt or advert follows. Each test
 * prepares the save, opens the room with OpenRoom, then presses, drags or releases at screen
 * points worked out from the slots. The order matters: the room takes its jerseys and unlocked
 * stars from what was stored before it opened. The tests that expect nothing to open check that
 * the step is still Home.
 */
using Enums;
using Kitroom.Content.Store;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Store;

/// <summary>Touching the kit room: a tap on a slot acts, a swipe pans, a touch through the interface does nothing.</summary>
public sealed class StoreTouchTests : KitRoomHost
{
    /// <summary>
    /// Searched again at each read, so a test that moves or hides the room keeps the slot in a
    /// local first.
    /// </summary>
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
        // A finger moving left takes the room to a smaller X.
        Assert.True(Room.Transform.Position.X < before.X, "the room panned with the finger");
        Assert.Null(Room.PressedDown);
    }

    [Fact]
    public void A_tap_on_the_wall_after_a_swipe_from_a_slot_does_not_open_that_slot()
    {
        OpenRoom();
        var ghost = NextJersey;
        // The press begins on the slot but becomes a pan; the tap that follows must not find that
        // slot still remembered as pressed.
        Swipe(ghost, dx: 300f);

        // Between the star's plaque and the rails above, where only the wall is.
        var wall = OnScreen(ghost) + new System.Numerics.Vector2(0f, 260f);
        Input.PointerDown(wall.X, wall.Y);
        Input.PointerUp();
        Step(2);

        Assert.Equal("Home", ShownStep);
    }

    [Fact]
    public void A_slot_pressed_as_the_room_was_hidden_does_not_open_at_the_next_tap_on_the_wall()
    {
        OpenRoom();
        var ghost = NextJersey;
        var at = OnScreen(ghost);
        Input.PointerDown(at.X, at.Y);
        Step();
        // The room goes while the finger is down, as when the home step hides it: it never sees that release.
        var room = Room.SceneObject;
        // Hidden between press and release, so a remembered press could survive until the room is
        // shown again.
        room.SetActive(false);
        Input.PointerUp();
        Step();
        room.SetActive(true);

        var wall = at + new System.Numerics.Vector2(0f, 260f);
        Input.PointerDown(wall.X, wall.Y);
        Step();
        Input.PointerUp();
        Step(2);

        Assert.Equal("Home", ShownStep);
    }

    [Fact]
    public void A_touch_that_begins_over_the_interface_never_opens_a_slot()
    {
        OpenRoom();
        // With this on, the touch meets the interface before the slot beneath it.
        Sequencer.EnableInteractScreen();

        Touch(NextJersey);

        Assert.Equal("Home", ShownStep);
    }

    /// <summary>
    /// The last value is the saved unlock flag: 1 after a full video, 0 after one closed early.
    /// </summary>
    [Theory]
    [InlineData(true, "SportChoice", 1)]
    [InlineData(false, "Home", 0)]
    public void A_locked_star_is_made_after_his_video_is_watched_to_the_end(bool watched, string stepAfter, int unlocked)
    {
        OpenRoom();
        var shelf = Room.StarJersey[0];

        Touch(shelf);
        Assert.Equal("unlockShirt", AdMediation.Showing!.Placement);
        // Without this step the advert is closed at once, which counts as not watched.
        if (watched) StepSeconds(AdMediation.Showing.SecondsLeft + 0.05);
        AdMediation.CloseAdvert();
        Step();

        Assert.Equal(stepAfter, ShownStep);
        Assert.Equal(unlocked, PrefStore.GetInt("Valdrenzo_Unlocked", 0));
        // Both the shirt and the star must be handed over, and the star has to be the one on the
        // touched shelf.
        if (watched) Assert.Equal((eShirt.Valdrenzo, shelf.JerseyStar), (GameManager.Instance.CurrentShirt, GameManager.Instance.JerseyStarPlayer));
    }

    [Fact]
    public void An_unlocked_star_shows_a_plus_and_is_made_at_once()
    {
        // Saved before the room opens, so the shelf already shows its plus when it is first seen.
        PrefStore.SetInt("Valdrenzo_Unlocked", 1);
        OpenRoom();
        var shelf = Room.StarJersey[0];
        Assert.True(shelf.PlusButton!.ActiveSelf);

        Touch(shelf);

        Assert.Null(AdMediation.Showing);
        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal(eShirt.Valdrenzo, GameManager.Instance.CurrentShirt);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(2000, 1000)]
    public void The_pan_stops_where_an_end_of_the_room_meets_the_edge_of_the_screen(int width, int height)
    {
        Kitroom.Engine.Rendering.Screen.SetSize(width, height);
        OpenRoom();

        // Half a pixel is allowed for rounding here and in the checks below.
        Assert.True(ScreenX(StoreLayout.LeftEndX) <= 0.5f, $"the room's left end shows at {ScreenX(StoreLayout.LeftEndX)}");
        // Each pan covers 0.8 of the width, so twelve ask for 9.6 screen widths and push on
        // against the stop.
        for (int i = 0; i < 12; i++) Pan(-width);
        Assert.True(ScreenX(StoreLayout.RightEndX) >= width - 0.5f, $"the room's right end shows at {ScreenX(StoreLayout.RightEndX)} of {width}");
        for (int i = 0; i < 12; i++) Pan(width);
        Assert.True(ScreenX(StoreLayout.LeftEndX) <= 0.5f, $"the room's left end shows at {ScreenX(StoreLayout.LeftEndX)}");
    }

    /// <summary>Where on screen the room's wall is at <paramref name="x"/> of its own, at the height of its middle rail.</summary>
    private float ScreenX(float x) =>
        Kitroom.Engine.Rendering.Camera.Main!.WorldToScreenPoint(Room.Transform.TransformPoint(new System.Numerics.Vector3(x, StoreLayout.MiddleRailJerseyY, 0f))).X;

    /// <summary>A drag across the wall above the rails, <paramref name="dx"/> pixels sideways.</summary>
    private void Pan(float dx)
    {
        float y = Kitroom.Engine.Rendering.Screen.Height * 0.75f;
        // Centres the drag on the screen so that both ends stay inside it: for a width and dx of
        // 1080 it runs from 108 to 972, and for dx of -1080 from 972 back to 108.
        float from = Kitroom.Engine.Rendering.Screen.Width * 0.5f - dx * 0.4f;
        Input.PointerDown(from, y);
        Step();
        // Spread over eight frames, so the room sees a moving finger and not one jump.
        for (int i = 1; i <= 8; i++)
        {
            Input.DragTo(from + dx * 0.8f * i / 8f, y);
            Step();
        }
        Input.PointerUp();
        Step();
    }
}
