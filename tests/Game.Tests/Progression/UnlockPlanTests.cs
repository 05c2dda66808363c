/*
 * Drives JerseyUnlockManager through UnlockNextLevel and ClaimAdsForceUnlock and compares the sets
 * it produces as one-line texts. CreatePlan builds the progress manager and then the plan, which
 * picks up its stored state as it starts, so a test must write "JerseyUnlockLevel",
 * "JerseyUnlockColorCat" and "JerseySetUnlock" before calling it. Describe turns a returned set
 * into text, Owned shows which items on m_Progress it unlocked, and the stored entries show what
 * the next start would read.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Storage;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The free unlock plan: the scripted first seven sets, generated sets, video claims, its stored set.</summary>
public sealed class UnlockPlanTests : ProgressionWorld
{
    /// <summary>
    /// Holds enough free items that the generated packages in these tests reach their full three. A
    /// category that runs dry would shorten them, as the scripted test shows with its smaller
    /// catalogue.
    /// </summary>
    private static readonly Dictionary<JerseyProgressCatergories, string> Rich = new()
    {
        [JerseyProgressCatergories.shape] = "offffffc",
        [JerseyProgressCatergories.texture] = "o" + new string('f', 10),
        [JerseyProgressCatergories.colorCatA] = "ooo" + new string('f', 30) + "v",
        [JerseyProgressCatergories.colorCatB] = new string('f', 30),
        [JerseyProgressCatergories.colorCatC] = new string('f', 30),
        [JerseyProgressCatergories.colorCatD] = new string('f', 30),
        [JerseyProgressCatergories.logo] = "o" + new string('f', 10),
        [JerseyProgressCatergories.stickerA] = new string('f', 10),
        [JerseyProgressCatergories.stickerB] = new string('f', 10),
        [JerseyProgressCatergories.stickerC] = new string('f', 10),
        [JerseyProgressCatergories.stickerD] = new string('f', 10),
        [JerseyProgressCatergories.stickerE] = new string('f', 10),
        [JerseyProgressCatergories.font] = "o" + new string('f', 10),
    };

    /// <summary>
    /// Colour packages are drawn at random, so the generator is seeded before each test to make its
    /// draws repeatable.
    /// </summary>
    public UnlockPlanTests() => Rng.Seed(7);

    /// <summary>
    /// Null until CreatePlan has run; kept so that a test can read the unlock flags afterwards.
    /// </summary>
    private JerseyProgressManager m_Progress = null!;

    private JerseyUnlockManager CreatePlan(Dictionary<JerseyProgressCatergories, string> catalogue)
    {
        // The plan is handed no reference to the progress manager, yet its unlocks show up there,
        // so the manager is created first.
        m_Progress = CreateProgress(catalogue);
        return Create<JerseyUnlockManager>();
    }

    /// <summary>A set in one line: main goal, then each package as its kind and size.</summary>
    private static string Describe(JerseySetUnlockObject set)
    {
        string main = set.mainUnlock is { } m ? $"{m.category} {m.objectID} {m.previousPercentReach}>{m.percentReach}" : "no goal";
        return $"{main} | {Package(set.package_1)} | {Package(set.package_2)}";

        // The first entry names the whole package, so a logo, a texture and a font together read
        // "items x3". A colour package keeps its category name, because the tests check which
        // colour category was drawn. The empty case must come first, since package[0] would throw.
        static string Package(List<JerseyUnlockObject> package)
        {
            if (package.Count == 0) return "-";
            var kind = ConvertStringToCategory(package[0].category);
            string name = IsStickerCategory(kind) ? "stickers" : IsColorCategory(kind) ? package[0].category : "items";
            // Percent steps belong to main goals; a package entry is unlocked whole, so each one
            // must stand at 100.
            Assert.All(package, entry => Assert.Equal(100f, entry.percentReach));
            return $"{name} x{package.Count}";
        }
    }

    [Fact]
    public void A_fresh_install_gets_the_seven_scripted_sets()
    {
        var plan = CreatePlan(PlanCatalogue);
        // ToList forces the seven calls, in order, before the flags and stored entries are read.
        var sets = Enumerable.Range(1, 7).Select(_ => Describe(plan.UnlockNextLevel())).ToList();

        // The sizes drop below three where the catalogue runs out. Items packages take one logo,
        // one texture and one font; font "off" has two free items, used up by sets 1 and 4, which
        // leaves two items for set 6. The colorCatB packages take 3 + 3 + 2 = 8, which is all of
        // its free items.
        Assert.Equal(
        [
            "shape 1 0>100 | colorCatA x3 | items x3",
            "shape 2 0>50 | stickers x3 | colorCatA x3",
            "shape 2 50>100 | stickers x3 | colorCatA x3",
            "colorCatB 0 0>50 | items x3 | colorCatA x3",
            // Opening colorCatB forces the next three colour packages into it, as long as it has free items.
            "colorCatB 0 50>100 | stickers x3 | colorCatB x3",
            "shape 3 0>50 | items x2 | colorCatB x3",
            "shape 3 50>100 | stickers x3 | colorCatB x2",
        ], sets);
        // Id 0 was owned and the goals unlocked ids 1 to 3. Id 4 is free but its turn has not
        // come, and id 5 costs coins.
        Assert.Equal("111100", Owned(m_Progress, JerseyProgressCatergories.shape));
        // The stored level is that of the next set to hand out, so seven sets leave 8.
        Assert.Equal(8, Store.Entries["JerseyUnlockLevel"].Int);
        Assert.Equal(1, Store.Entries["JerseyUnlockColorCat"].Int);
        // The three forced colour packages were spent on sets 5, 6 and 7.
        Assert.Equal(0, PrefStore.GetInt("ForceNewCatColor"));
        // Three owned items plus four packages of three; the video item at the end stays locked.
        Assert.Equal("111" + new string('1', 12) + "0", Owned(m_Progress, JerseyProgressCatergories.colorCatA));
        Assert.Equal("111111110", Owned(m_Progress, JerseyProgressCatergories.colorCatB));
    }

    [Fact]
    public void The_first_set_is_stored_in_its_exact_form()
    {
        var plan = CreatePlan(PlanCatalogue);
        plan.UnlockNextLevel();

        // Compared character by character, so renaming or reordering a stored field fails here.
        // Ids start at 3 in package_1 because colorCatA owns 0 to 2.
        Assert.Equal(
            """{"mainUnlock":{"category":"shape","objectID":1,"percentReach":100,"previousPercentReach":0},"package_1":[""" +
            """{"category":"colorCatA","objectID":3,"percentReach":100,"previousPercentReach":0},""" +
            """{"category":"colorCatA","objectID":4,"percentReach":100,"previousPercentReach":0},""" +
            """{"category":"colorCatA","objectID":5,"percentReach":100,"previousPercentReach":0}],"package_2":[""" +
            """{"category":"logo","objectID":1,"percentReach":100,"previousPercentReach":0},""" +
            """{"category":"texture","objectID":1,"percentReach":100,"previousPercentReach":0},""" +
            """{"category":"font","objectID":1,"percentReach":100,"previousPercentReach":0}]}""",
            Store.Entries["JerseySetUnlock"].String);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Unlock Level 1: Main object category:shape|id:1|percent:100"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Unlock: package 1 category:colorCatA|count:3"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Package 2: object category:font|id:1"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, new string('-', 59)));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Upgrade Level Unlock to 2"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Forced Color Car 0"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "colorCatALevel :0"));
    }

    [Fact]
    public void A_set_without_goal_or_second_package_is_stored_with_an_empty_goal_and_an_empty_list()
    {
        // Levels 1 to 7 are scripted, so from 8 on the sets are generated.
        PrefStore.SetInt("JerseyUnlockLevel", 8);
        PrefStore.SetString("JerseySetUnlock", """{"mainUnlock":{"category":"","objectID":0,"percentReach":0,"previousPercentReach":0},"package_1":[{"category":"logo","objectID":0,"percentReach":100,"previousPercentReach":0}],"package_2":[]}""");
        var plan = CreatePlan(Rich);
        // A goal stored with an empty category is read back as null, not as an object with an
        // empty name.
        Assert.Null(plan.m_lastJerseySetUnlockObject!.mainUnlock);

        var set = plan.UnlockNextLevel();

        // The stored package_1 held items, and after items the cycle gives a colour package alone.
        // No colour index is stored, so colorCatA is the one open category and the draw is
        // certain.
        Assert.Equal("no goal | colorCatA x3 | -", Describe(set));
        Assert.StartsWith("""{"mainUnlock":{"category":"","objectID":0,"percentReach":0,"previousPercentReach":0},"package_1":[""", Store.Entries["JerseySetUnlock"].String);
        Assert.EndsWith("""],"package_2":[]}""", Store.Entries["JerseySetUnlock"].String);
    }

    [Fact]
    public void Generated_sets_continue_the_stored_goal_by_quarters_open_colour_categories_and_cycle_the_packages()
    {
        PrefStore.SetInt("JerseyUnlockLevel", 8);
        // Index 1 means that colorCatA and colorCatB are open, 2 adds colorCatC and 3 adds
        // colorCatD.
        PrefStore.SetInt("JerseyUnlockColorCat", 1);
        PrefStore.SetString("JerseySetUnlock", """{"mainUnlock":{"category":"shape","objectID":2,"percentReach":50,"previousPercentReach":0},"package_1":[{"category":"stickerA","objectID":0,"percentReach":100,"previousPercentReach":0}],"package_2":[]}""");
        var plan = CreatePlan(Rich);

        // Packages repeat every three sets: items with a colour, a colour alone, stickers with a
        // colour. The stored package_1 held stickers, so the first set here starts at items. Goals
        // alternate between a cut and the opening of the next colour category, in steps of 25
        // percent, and the stored shape 2 goes on from its 50. colorCatC opens at the sixth set,
        // which forces the colour packages of sets six to eight into it.
        var sets = Enumerable.Range(0, 12).Select(_ => Describe(plan.UnlockNextLevel())).ToList();

        // A colour package draws a random open category ("open"), except the three draws forced after an opening.
        string[] expected =
        [
            "shape 2 50>75 | items x3 | open x3",
            "shape 2 75>100 | open x3 | -",
            "colorCatC 0 0>25 | stickers x3 | open x3",
            "colorCatC 0 25>50 | items x3 | open x3",
            "colorCatC 0 50>75 | open x3 | -",
            "colorCatC 0 75>100 | stickers x3 | colorCatC x3",
            "shape 1 0>25 | items x3 | colorCatC x3",
            "shape 1 25>50 | colorCatC x3 | -",
            "shape 1 50>75 | stickers x3 | open x3",
            "shape 1 75>100 | items x3 | open x3",
            "colorCatD 0 0>25 | open x3 | -",
            "colorCatD 0 25>50 | stickers x3 | open x3",
        ];
        for (int i = 0; i < expected.Length; i++)
        {
            // Before the opening at the sixth set only colorCatA and colorCatB are open, then colorCatC too.
            string open = i < 5 ? "colorCat[AB]" : "colorCat[ABC]";
            // Escape has to run before the replacement: it makes the bars literal, and run
            // afterwards it would also turn the brackets of the colour pattern into plain text.
            Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(expected[i]).Replace("open", open) + "$", sets[i]);
        }
        Assert.Equal("11100000", Owned(m_Progress, JerseyProgressCatergories.shape));
        // colorCatD has only reached 50 percent, so the index still stands at colorCatC.
        Assert.Equal(2, plan.m_bIndexColorCatUnlock);
    }

    [Fact]
    public void With_every_colour_category_open_goals_are_cuts_until_none_is_free()
    {
        PrefStore.SetInt("JerseyUnlockLevel", 9);
        PrefStore.SetInt("JerseyUnlockColorCat", 3);
        // The stored goal says shape 1 is finished, but the new catalogue still has it locked and
        // free, so the plan offers it again from 0.
        PrefStore.SetString("JerseySetUnlock", """{"mainUnlock":{"category":"shape","objectID":1,"percentReach":100,"previousPercentReach":75},"package_1":[],"package_2":[]}""");
        // Just the shape list is filled, which leaves both packages empty in each set.
        var plan = CreatePlan(new() { [JerseyProgressCatergories.shape] = "offc" });

        // Two free cuts at four quarters each make eight sets; the ninth shows what follows when
        // no goal is left.
        var goals = Enumerable.Range(0, 9).Select(_ => Describe(plan.UnlockNextLevel())).ToList();

        Assert.Equal(
        [
            "shape 1 0>25 | - | -", "shape 1 25>50 | - | -", "shape 1 50>75 | - | -", "shape 1 75>100 | - | -",
            "shape 2 0>25 | - | -", "shape 2 25>50 | - | -", "shape 2 50>75 | - | -", "shape 2 75>100 | - | -",
            // Only the coin cut is left: the plan grants nothing more as a goal.
            "no goal | - | -",
        ], goals);
        Assert.Equal("1110", Owned(m_Progress, JerseyProgressCatergories.shape));
    }

    [Fact]
    public void A_video_claim_on_a_half_way_goal_completes_it_and_skips_the_scripted_completion()
    {
        var plan = CreatePlan(PlanCatalogue);
        // Four sets leave colorCatB at 50 percent and the plan at level 5.
        for (int i = 0; i < 4; i++) plan.UnlockNextLevel();

        plan.ClaimAdsForceUnlock();

        // The claim moves the level from 5 to 6, so the scripted fifth set, which would have taken
        // colorCatB from 50 to 100, is never handed out.
        Assert.Equal(6, plan.levelUnlock);
        Assert.Equal(1, plan.m_bIndexColorCatUnlock);
        // Both percentages are stored as 100, not as a step from 50 to 100.
        Assert.Contains("""{"mainUnlock":{"category":"colorCatB","objectID":0,"percentReach":100,"previousPercentReach":100}""", Store.Entries["JerseySetUnlock"].String);
        Assert.StartsWith("shape 3 0>50", Describe(plan.UnlockNextLevel()));

        // A claim on plan level 6 unlocks the cut at once, and level 7 still follows.
        plan.ClaimAdsForceUnlock();
        // Set 6 had already moved the level to 7 and the claim leaves it there, unlike the first
        // claim.
        Assert.Equal(7, plan.levelUnlock);
        Assert.Equal('1', Owned(m_Progress, JerseyProgressCatergories.shape)[3]);
    }

    [Fact]
    public void A_claim_without_a_goal_changes_nothing()
    {
        var plan = CreatePlan(PlanCatalogue);
        plan.ClaimAdsForceUnlock();
        Assert.Equal(1, plan.levelUnlock);
        Assert.False(PrefStore.HasKey("JerseySetUnlock"));
    }

    /// <summary>
    /// The first text is cut short and has a number as category; the second is well-formed JSON
    /// with a null entry in its package.
    /// </summary>
    [Theory]
    [InlineData("{\"mainUnlock\":{\"category\":3}")]
    [InlineData("""{"mainUnlock":{"category":"shape","objectID":1,"percentReach":50,"previousPercentReach":25},"package_1":[null],"package_2":[]}""")]
    public void An_unreadable_stored_set_is_logged_and_the_plan_resumes_after_a_finished_cut(string stored)
    {
        PrefStore.SetInt("JerseyUnlockLevel", 12);
        PrefStore.SetInt("JerseyUnlockColorCat", 1);
        PrefStore.SetString("JerseySetUnlock", stored);
        var plan = CreatePlan(Rich);

        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Stored unlock set cannot be read; the plan resumes from a finished cut goal"));
        // After a finished cut the next goal opens a colour category, and with index 1 stored that
        // is colorCatC from 0.
        Assert.StartsWith("colorCatC 0 0>25 | items x3 | colorCat", Describe(plan.UnlockNextLevel()));
    }

    [Fact]
    public void Shift_and_N_produce_the_next_set()
    {
        var plan = CreatePlan(PlanCatalogue);
        Input.HoldKey(Kitroom.Engine.Input.Key.LeftShift);
        Step();
        Input.PressKey(Kitroom.Engine.Input.Key.N);
        Step();
        // The level goes from 1 to 2, so one key press gives one set.
        Assert.Equal(2, plan.levelUnlock);
    }
}
