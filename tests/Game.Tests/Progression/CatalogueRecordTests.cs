/*
 * Checks the item records by themselves and then the lookups and choices of JerseyProgressManager
 * over small made-up lists. CreateProgress takes a string per category in which each letter makes
 * one item, and the letter's position is the index used in the assertions. As the expected results
 * show, o is an owned item, f a locked free one, c a coin lock, v a video lock, and b a premium
 * item that counts among the coin-locked ones. Choices that may be random are drawn repeatedly or
 * sorted before they are compared.
 */
using System.Numerics;
using Enums;
using Kitroom.Engine.Mathematics;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The item records' defaults and derived flags, and the lookups and choices over the lists.</summary>
public sealed class CatalogueRecordTests : ProgressionWorld
{
    [Fact]
    public void A_new_item_is_offered_everywhere_plain_and_free()
    {
        var item = new JerseyObject();
        Assert.All(Enum.GetValues<JerseySportCategory>(), sport => Assert.True(item.JerseySportsDict.Holds(sport)));
        Assert.Equal((Color.White, Vector3.One, Vector3.One, "ShopItem", true), (item.scrollerImageColor, item.scrollerImageScale, item.scrollerItemScale, item.shopName, item.imageSameAsScroller));
        Assert.False(item.IsPremiumScroller() || item.IsPremiumShop() || item.IsPremiumMoneyLock() || item.IsPremiumAdsLock());

        // The star player record starts with American football alone, where a plain item starts
        // with every sport.
        var star = new JerseyStarPlayer();
        Assert.Equal([JerseySportCategory.americanfootball], Enum.GetValues<JerseySportCategory>().Where(star.JerseySportsDict.Holds));
    }

    [Fact]
    public void The_shop_image_is_the_icon_while_the_item_says_so()
    {
        var icon = Kitroom.Engine.Rendering.Sprite.Create(new Kitroom.Engine.Rendering.Texture2D(2, 2));
        var other = Kitroom.Engine.Rendering.Sprite.Create(new Kitroom.Engine.Rendering.Texture2D(2, 2));
        var item = new JerseyObject { scrollerImage = icon, shopImage = other };
        // The getter answers with scrollerImage while imageSameAsScroller is true, its default.
        // The value given to shopImage is kept meanwhile and shows once the flag is cleared.
        Assert.Same(icon, item.shopImage);
        item.imageSameAsScroller = false;
        Assert.Same(other, item.shopImage);
    }

    [Fact]
    public void A_coin_lock_in_the_shop_alone_is_premium_for_coins_and_in_the_shop_only()
    {
        var item = new JerseyObject { shopMoneyLock = true };
        Assert.Equal((true, true, false, false), (item.IsPremiumShop(), item.IsPremiumMoneyLock(), item.IsPremiumScroller(), item.IsPremiumAdsLock()));
    }

    [Fact]
    public void Lookups_fall_back_to_the_cuts_and_hand_out_copies()
    {
        var manager = CreateProgress(new() { [JerseyProgressCatergories.shape] = "ofc", [JerseyProgressCatergories.logo] = "f" });

        var shapes = manager.GetCollection(JerseyProgressCatergories.undefined);
        // The list handed out is a copy: removing an entry here must leave all three cuts in the
        // manager.
        shapes.RemoveAt(0);
        Assert.Equal(3, manager.GetCollection(JerseyProgressCatergories.shape).Count);
        // Of "ofc" the free and the coin-locked cut count as locked, the owned one does not: 2.
        Assert.Equal(2, manager.GetNumberObjectLocked(JerseyProgressCatergories.shape));
        Assert.Same(manager.jerseyShapesCollection[2], manager.GetObjectByIndexScroller(JerseyProgressCatergories.shape, 2));
        // Index 3 is one past the end and gives null, not an exception.
        Assert.Null(manager.GetObjectByIndexScroller(JerseyProgressCatergories.shape, 3));
        Assert.Equal(JerseyProgressCatergories.colorCatB, ConvertStringToCategory("colorCatB"));
        // Parsing is case-sensitive, and a name that does not match becomes undefined instead of
        // throwing.
        Assert.Equal(JerseyProgressCatergories.undefined, ConvertStringToCategory("colorcatb"));
        Assert.True(ContainsInColorCategories("colorCatD") && !ContainsInColorCategories("logo"));
        Assert.True(ContainsInStickerCategories("stickerE") && !ContainsInStickerCategories("font"));
        Assert.True(CompareCategories("font", JerseyProgressCatergories.font));
    }

    [Fact]
    public void The_next_free_item_ignores_the_sport_but_premium_offers_respect_it()
    {
        // No sport is passed to the calls below. The expected picks are those for soccer, with a
        // newly added GameManager in the scene.
        new Kitroom.Engine.Scene.SceneObject("GameManager").AddComponent<GameManager>();
        var manager = CreateProgress(new() { [JerseyProgressCatergories.shape] = "occfv" }, m =>
        {
            // Only the video cut is offered for soccer among the premium ones.
            m.jerseyShapesCollection[1].JerseySportsDict = new JerseySportCategoryDict(false, true, true, true);
            // Setting basketball alone must leave soccer out, or this coin-locked cut could be
            // drawn below.
            m.jerseyShapesCollection[2].JerseySportsDict = new JerseySportCategoryDict { [JerseySportCategory.basketball] = true };
            // The first constructor flag is soccer. It is false for this free cut, and
            // GetNextLockNonPremiumObject must return the cut all the same.
            m.jerseyShapesCollection[3].JerseySportsDict = new JerseySportCategoryDict(false, true, false, false);
        });

        Assert.Same(manager.jerseyShapesCollection[3], manager.GetNextLockNonPremiumObject(JerseyProgressCatergories.shape));
        // Cuts 1 and 2 are locked and premium too, but not for soccer. Twenty draws make it
        // unlikely that a wrong candidate goes unnoticed.
        for (int draw = 0; draw < 20; draw++)
            Assert.Same(manager.jerseyShapesCollection[4], manager.GetNextLockPremiumObject(JerseyProgressCatergories.shape));
        // With cut 4 owned, no locked premium cut for soccer remains, so the answer is null.
        manager.UnlockObject(JerseyProgressCatergories.shape, 4);
        Assert.Null(manager.GetNextLockPremiumObject(JerseyProgressCatergories.shape));
    }

    [Fact]
    public void Premium_lists_keep_shop_order_and_show_only_what_is_still_locked()
    {
        var manager = CreateProgress(new()
        {
            [JerseyProgressCatergories.shape] = "cv",
            [JerseyProgressCatergories.logo] = "bf",
            [JerseyProgressCatergories.font] = "fc",
        });
        // Unlocks the video-locked cut, which leaves shape 0 as the only locked premium cut.
        manager.UnlockObject(JerseyProgressCatergories.shape, 1);

        // Shop order puts fonts before logos before cuts. Font 0 and logo 1 are free, so neither
        // is listed.
        Assert.Equal(["font 1", "logo 0", "shape 0"], manager.GetPremiumObjects().Select(i => i.shopName));
        var except = new[] { manager.jerseyLogosCollection[0] };
        for (int draw = 0; draw < 10; draw++)
        {
            // Five are asked for, but after the exclusion only two qualify, so the result is
            // shorter than the request. Order() makes the comparison independent of the draw.
            var picked = manager.GetRandomMoneyLockObjects(5, except).Select(i => i.shopName).Order().ToList();
            Assert.Equal(["font 1", "shape 0"], picked);
        }
        // A null exclusion list is accepted, and the requested count caps the result.
        Assert.Single(manager.GetRandomMoneyLockObjects(1, null));
    }

    [Fact]
    public void Random_free_stickers_come_from_all_five_sets_without_repeats()
    {
        // Only two stickers are locked and free, so a request for three returns both, in the order
        // of their sets.
        var two = CreateProgress(new() { [JerseyProgressCatergories.stickerB] = "ofc", [JerseyProgressCatergories.stickerE] = "f" });
        Assert.Equal(["stickerB 1", "stickerE 0"], two.GetRandomLockNonPremiumStickers(3).Select(i => i.shopName));
        Assert.Empty(two.GetRandomLockNonPremiumStickers(0));
        Assert.Empty(two.GetRandomLockNonPremiumStickers(-1));

        // The game loop is reset before a second manager is made within the same test.
        Kitroom.Engine.Timing.GameLoop.Reset();
        var many = CreateProgress(new() { [JerseyProgressCatergories.stickerA] = "ffff", [JerseyProgressCatergories.stickerD] = "ffff" });
        var picked = many.GetRandomLockNonPremiumStickers(3);
        // Eight stickers qualify for three places, so a draw that put a sticker back could repeat
        // one.
        Assert.Equal(3, picked.Distinct().Count());
        Assert.All(picked, p => Assert.False(p.unlock));
    }
}
