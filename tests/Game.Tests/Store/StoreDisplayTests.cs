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
