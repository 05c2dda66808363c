/*
 * Runs the progression managers inside the loaded game scene instead of alone. One test seeds the
 * store with a jersey and measures what it earns over time; the other plays forty levels of
 * unlocks from an empty save and checks the pace and what is left. Store contents and the random
 * seed have to be set before LoadGame.
 */
using Enums;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The progression managers in the game scene, with the real catalogue.</summary>
public sealed class ProgressionSceneTests : GameHost
{
    [Fact]
    public void Stored_jerseys_earn_while_the_game_scene_runs()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        PrefStore.SetInt("JerseyLastId", 1);
        PrefStore.SetString("JerseyTexturesPf_1", """{"id":1,"shapeCategory":"shortSleeveNoCollar","sportCategory":"soccer","shirtType":"Valdrenzo","moneyGain":0.2,"jerseyBaseColorTexture":"","jerseyMetallicTexture":"","jerseyNormalMapTexture":"","jerseyHeightTexture":"","jerseyOcclusionTexture":""}""");

        LoadGame();
        // This span holds three or four earnings of 0.2, depending on when the first one falls, so
        // 0.6 and 0.8 are both right.
        StepSeconds(3.1);

        // One earning within the first second, then one a second.
        Assert.InRange(JerseyProgressManager.Instance.money, 0.6m, 0.8m);
        // The revenue is the gain of one round over the stored jerseys, not the money gathered so
        // far.
        Assert.Equal(0.2f, JerseyCollectionManager.Instance.GetJerseysTotalRevenue());
    }

    [Fact]
    public void A_new_player_starts_with_the_catalogue_saved_and_plenty_left_to_unlock()
    {
        // A fixed seed makes the random choices repeat, so the counts below come out the same on
        // each run.
        Rng.Seed(11);
        LoadGame();
        var progress = JerseyProgressManager.Instance;

        Assert.True(Store.Entries.ContainsKey("jersey_font_collection"));
        Assert.True(progress.jerseyFontsCollection[0].unlock);
        Assert.False(progress.IsAllColletionTotalUnlock());

        // Play the free plan for a while: something new nearly every level, for dozens of levels.
        int rewarding = 0;
        for (int level = 0; level < 40; level++)
        {
            var set = JerseyUnlockManager.Instance.UnlockNextLevel();
            // The pattern is also false when there is no main unlock, so such a level counts only
            // if one of its packages holds something.
            bool goalDone = set.mainUnlock is { percentReach: 100 };
            if (goalDone || set.package_1.Count + set.package_2.Count > 0) rewarding++;
        }
        Assert.True(rewarding >= 26, $"only {rewarding} of 40 levels granted something");
        Assert.False(progress.IsAllColletionTotalUnlock());
        Assert.Equal(3, JerseyUnlockManager.Instance.m_bIndexColorCatUnlock);
        // Any cut still locked after the forty levels must be a premium one.
        Assert.DoesNotContain(progress.jerseyShapesCollection, c => !c.unlock && !c.IsPremiumScroller());
    }
}
