using Enums;
using Kitroom.Content.Store;
using Kitroom.Engine.Scene;

namespace Kitroom.Game.Tests.Store;

/// <summary>What the kit room shows of the jerseys stored: its slots, its stars, and the ghost of the next jersey.</summary>
public sealed class StoreDisplayTests : KitRoomHost
{
    public static TheoryData<string, JerseySportCategory, int, eShirt, string, string> Rooms => new()
    {
        // The next custom jersey's ghost is the first slot; the stars wait as ghosts on their shelves.
        { "no jersey", JerseySportCategory.soccer, 0, eShirt.Custom, "ghost - - -", "ghost" },
        // Exactly two jerseys shown in all: no ghost of the next one.
        { "exactly two", JerseySportCategory.soccer, 2, eShirt.Custom, "1 2 - -", "ghost" },
        { "two with a replica", JerseySportCategory.soccer, 1, eShirt.Valdrenzo, "1 - - -", "2" },
        // No star past the first: each bay's showcase takes the player's jerseys after its two rails.
        { "fewer stars than shelves", JerseySportCategory.americanfootball, 3, eShirt.Custom, "1 2 3 ghost", "3" },
        // 38 jerseys in 36 slots: the newest two take the first two slots, the ghost of the next the third.
        { "more jerseys than slots", JerseySportCategory.soccer, 38, eShirt.Custom, "37 38 ghost 4", "ghost" },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_shows_its_jerseys_in_display_order(string room, JerseySportCategory sport, int custom, eShirt extra, string firstSlots, string firstStarShelf)
    {
        GivenJerseys(custom, sport);
        if (extra != eShirt.Custom) GivenJerseys(1, sport, extra);

        OpenRoom(sport);

        string shown = string.Join(" ", Room.CustomJerseysToDisplay.Take(4).Select(Shows));
        Assert.True(firstSlots == shown, $"{room}: the first slots show {shown}");
        Assert.Equal(firstStarShelf, Shows(Room.StarJersey[0]));
    }

    [Fact]
    public void A_star_shelf_shows_the_stars_of_the_sport_after_the_first()
    {
        OpenRoom();

        var shelf = Room.StarJersey[0];
        Assert.Equal(eShirt.Valdrenzo, shelf.ShirtType);
        Assert.Equal("Valdrenzo", shelf.m_ShirtType!.Text);
        Assert.True(shelf.m_ShirtType.SceneObject.ActiveInHierarchy);
        Assert.Equal("Rare", shelf.RarityBadge!.m_TextMesh!.Text);
        Assert.NotNull(shelf.m_ShirtImage!.Sprite);
        Assert.True(shelf.AdsButton!.ActiveSelf, "a locked star asks for a video");
        Assert.False(shelf.PlusButton!.ActiveSelf);
    }

    [Fact]
    public void Every_rarity_name_keeps_inside_its_badge_on_a_star_shelf()
    {
        OpenRoom();
        var badge = Room.StarJersey[0].RarityBadge!;
        float pill = badge.BadgeRenderer!.Sprite!.WorldSize.X;
        foreach (var rarity in Enum.GetValues<eCardType>())
        {
            badge.SetRarity(rarity);
            var name = badge.m_TextMesh!;
            float drawn = name.Texture!.Width * name.CharacterSize / name.FontSize;
            Assert.True(drawn < pill * 0.9f, $"{rarity} is drawn {drawn:F2} wide on a badge {pill:F2} wide");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void The_home_buttons_beside_the_room_leave_the_star_plaques_clear(int width, int height)
    {
        Kitroom.Engine.Rendering.Screen.SetSize(width, height);
        OpenRoom();
        var home = (UIScreenStepIntro)ShownPanel!;
        // The plaque's lower edge, under the showcase, in screen pixels from the bottom.
        var board = Room.StarJersey[0].GetComponentsInChildren<Kitroom.Engine.Rendering.SpriteRenderer>().Single(r => r.SceneObject.Name == "Board");
        var edge = board.Transform.TransformPoint(new System.Numerics.Vector3(0f, -board.Sprite!.WorldSize.Y / 2f, 0f));
        float plaqueBottom = Kitroom.Engine.Rendering.Camera.Main!.WorldToScreenPoint(edge).Y;
        foreach (var button in new[] { home.btnShop!, home.btnStores! })
        {
            float top = Kitroom.Engine.UI.UIEvents.ScreenRectOf(button.RectTransform!).YMax;
            Assert.True(top < plaqueBottom, $"{button.SceneObject.Name} reaches {top}, over the plaques from {plaqueBottom}");
        }
    }

    [Fact]
    public void The_basketball_goal_of_the_first_levels_leaves_the_rails_in_view_and_the_round_buttons_clear()
    {
        GivenJerseys(1);
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        Sequencer.ShowScreenStep(0);
        WaitForRoom();
        // The camera glides from the design to the room.
        StepSeconds(1.5);
        var home = (UIScreenStepIntro)ShownPanel!;
        Assert.True(home.LevelCountProgressBar!.SceneObject.ActiveInHierarchy);
        var goal = Kitroom.Engine.UI.UIEvents.ScreenRectOf(home.LevelCountProgressBar.SceneObject.RectTransform!);

        foreach (var slot in Room.CustomJerseysToDisplay.Take(4))
            Assert.False(goal.Contains(OnScreen(slot)), $"the goal card {goal} covers the jersey at {OnScreen(slot)}");
        foreach (var button in new[] { home.btnShop!, home.btnStores! })
        {
            var round = Kitroom.Engine.UI.UIEvents.ScreenRectOf(button.RectTransform!);
            Assert.False(goal.X < round.XMax && round.X < goal.XMax && goal.Y < round.YMax && round.Y < goal.YMax, $"the goal card {goal} overlaps {button.SceneObject.Name} at {round}");
        }
    }

    [Fact]
    public void A_star_shelf_without_a_star_is_a_custom_slot()
    {
        OpenRoom(JerseySportCategory.basketball);

        // Ten clubs play basketball: shelves 10 and on have none, and are merged into the custom slots.
        var merged = Room.StarJersey[10];
        Assert.Equal(eShirt.Custom, merged.ShirtType);
        Assert.Null(merged.JerseyStar);
        Assert.False(merged.m_ShirtType!.SceneObject.ActiveSelf);
        Assert.Equal(2 + 2 * 10, Room.CustomJerseysToDisplay.IndexOf(merged));
        Assert.Equal(Room.jerseySoccer.Count + 8, Room.CustomJerseysToDisplay.Count);
    }

    [Fact]
    public void A_room_just_built_shows_no_scenery_until_its_store_shows_its_sport()
    {
        // A frame drawn between the build and the store's start would draw every sport's walls and floor.
        var store = StoreRoom.Build(new SceneObject("Store").Transform);

        Assert.All(store.m_Stores.Values, scenery => Assert.False(scenery.ActiveInHierarchy));
    }

    [Fact]
    public void A_sport_switch_rebuilds_the_room_for_the_new_sport()
    {
        GivenJerseys(2);
        GivenJerseys(1, JerseySportCategory.basketball);
        OpenRoom();

        GameManager.Instance.JerseySportCategory = JerseySportCategory.basketball;
        WaitForRoom();

        Assert.Equal("3 ghost -", string.Join(" ", Room.CustomJerseysToDisplay.Take(3).Select(Shows)));
        Assert.Equal(eShirt.HarborHawks, Room.StarJersey[0].ShirtType);
        Assert.True(Room.m_Stores[JerseySportCategory.basketball].ActiveSelf);
        Assert.False(Room.m_Stores[JerseySportCategory.soccer].ActiveSelf);
    }
}
