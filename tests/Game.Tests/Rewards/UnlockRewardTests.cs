/*
 * Checks the unlock step that follows a level: the early count to three jerseys, the goal that
 * fills over several levels, its packages, its layout and the claim. ShowUnlock stores the level
 * counter and the plan level, then opens the step through the sandbox without a key bubble. The
 * plan level picks the goal: 1 is reached in full, 2 only half way. Since bars and labels are
 * animated, tests step past the animation before reading final values. The claim is the exception,
 * where the moment just after the taps matters too.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>The unlock reward screen: the first levels' count to three, the growing goal, its video completion, and the claim.</summary>
public sealed class UnlockRewardTests : RewardsHost
{
    /// <summary>
    /// Name prefixes that tell a row's slots from its other children; a slot renamed otherwise
    /// would drop out of the counts and the layout check.
    /// </summary>
    private static readonly string[] s_SlotNames = ["Colour", "Sticker", "Item"];

    private UIScreenStepUnlock Unlock => (UIScreenStepUnlock)Panel("Unlock");

    /// <summary>The unlock step after <paramref name="levelCounter"/> levels, with the plan at <paramref name="planLevel"/>.</summary>
    private void ShowUnlock(int levelCounter, int planLevel = 1)
    {
        GivenSave(firstTime: false, levelCounter);
        // Stored before the step opens, because the goal is chosen from it on loading.
        PrefStore.SetInt("JerseyUnlockLevel", planLevel);
        OpenStepWithoutBubble("Unlock");
    }

    /// <summary>
    /// A counter of 1 reads 2/3 and fills from one third to two thirds; a counter of 2 reads 3/3,
    /// fills to 1 and sets off the particles.
    /// </summary>
    [Theory]
    [InlineData(1, "2/3", 1f / 3f, 2f / 3f, false)]
    [InlineData(2, "3/3", 2f / 3f, 1f, true)]
    public void The_first_levels_count_the_jerseys_to_three_filling_the_bar_and_the_third_celebrates(int levelCounter, string text, float from, float to, bool celebrates)
    {
        ShowUnlock(levelCounter);
        var progress = Unlock.StoreProgress!;
        Assert.True(progress.SceneObject.ActiveSelf);
        Assert.Equal(text, progress.m_ProgressText!.Text);
        // Read before any long wait, so the bar still stands at the previous level's share.
        Assert.Equal(from, progress.m_FillImage!.FillAmount, 4);

        StepSeconds(2.8);
        Assert.Equal(to, progress.m_FillImage.FillAmount, 4);
        Assert.Equal(celebrates, progress.m_ParticleSystem!.IsPlaying);

        Tap(progress.m_Continue!.SceneObject);
        Assert.False(progress.SceneObject.ActiveSelf);
        // The real goal is already set up behind the count, ready once the player continues.
        Assert.NotNull(Unlock.m_currentUnlockObject);
    }

    [Fact]
    public void A_half_way_goal_fills_to_its_share_and_a_watched_video_completes_it_with_a_celebration()
    {
        ShowUnlock(levelCounter: 3, planLevel: 2);
        var goal = Unlock.m_currentUnlockObject!.mainUnlock!;
        // Plan level 2 starts a goal at 0 and brings it to 50, so the bar below ends at 0.5 and
        // the label at 50%.
        Assert.Equal((0f, 50f), (goal.previousPercentReach, goal.percentReach));
        Assert.True(Unlock.jerseyPercentItem!.ActiveSelf);
        Assert.True(Unlock.btnClaimAds!.SceneObject.ActiveSelf);
        StepSeconds(1.6);
        Assert.Equal(0.5f, Unlock.jerseyPercentImageFill!.FillAmount, 4);
        Assert.Equal("50%", Unlock.percentLabel!.Text);
        Assert.False(Unlock.m_Fx!.IsPlaying);

        Tap(Unlock.btnClaimAds.SceneObject);
        // A skipped video must change neither the goal nor the button, which is needed again right
        // after.
        SkipVideo();
        Assert.True(Unlock.btnClaimAds.SceneObject.ActiveSelf);
        Assert.Equal(50f, goal.percentReach);

        Tap(Unlock.btnClaimAds.SceneObject);
        WatchVideo();
        Assert.False(Unlock.btnClaimAds.SceneObject.ActiveSelf);
        // The bar runs on from one half to full, and the effect plays only for a full goal.
        StepSeconds(1.6);
        Assert.Equal(1f, Unlock.jerseyPercentImageFill.FillAmount);
        Assert.Equal("100%", Unlock.percentLabel.Text);
        Assert.True(Unlock.m_Fx.IsPlaying);
        // Read from the manager's last unlock object, so the completion must reach what the
        // manager keeps and not only the screen.
        Assert.Equal(100f, JerseyUnlockManager.Instance.m_lastJerseySetUnlockObject!.mainUnlock!.percentReach);
    }

    [Fact]
    public void A_goal_reached_in_full_offers_no_video_and_the_packages_show_one_slot_per_entry()
    {
        ShowUnlock(levelCounter: 3, planLevel: 1);
        var set = Unlock.m_currentUnlockObject!;
        Assert.Equal(100f, set.mainUnlock!.percentReach);
        Assert.False(Unlock.btnClaimAds!.SceneObject.ActiveSelf);

        // Empty packages are left out, because the first entry decides which row a package uses.
        foreach (var package in new[] { set.package_1, set.package_2 }.Where(p => p.Count > 0))
        {
            var category = Management.JerseyProgressManager.ConvertStringToCategory(package[0].category);
            // Colours and stickers have rows of their own; any other category goes to the item
            // row.
            var group = Management.JerseyProgressManager.IsColorCategory(category) ? Unlock.packageColors!
                : Management.JerseyProgressManager.IsStickerCategory(category) ? Unlock.packageStickers! : Unlock.packageItems!;
            Assert.True(group.ActiveSelf);
            // Only active children with a slot name count, so unused slots and decoration do not
            // add to the package's size.
            int slots = Enumerable.Range(0, group.Transform.ChildCount).Select(group.Transform.GetChild)
                .Count(slot => slot.SceneObject.ActiveSelf && s_SlotNames.Any(slot.Name.StartsWith));
            Assert.Equal(package.Count, slots);
        }
    }

    /// <summary>
    /// The half-way goal shows the video button and the full one does not, so both layouts are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_goal_picture_its_percentage_and_its_video_keep_apart_and_each_package_stays_on_its_row(int planLevel)
    {
        ShowUnlock(levelCounter: 3, planLevel);
        StepSeconds(1.6);
        // Hidden parts are dropped first, since their rectangles may overlap without anyone seeing
        // it.
        var shown = new[] { Unlock.jerseyPercentItem!, Unlock.sprayCanPercentItem!, Unlock.percentLabel!.SceneObject, Unlock.btnClaimAds!.SceneObject }
            .Where(o => o.ActiveInHierarchy).Select(RectOf).ToArray();
        // Compares each pair once: three visible parts give 0-1, 0-2 and 1-2.
        for (int i = 0; i < shown.Length; i++)
            for (int j = i + 1; j < shown.Length; j++)
                Assert.False(Overlap(shown[i], shown[j]), $"{shown[i]} overlaps {shown[j]}");

        foreach (var row in new[] { Unlock.packageColors!, Unlock.packageStickers!, Unlock.packageItems! }.Where(r => r.ActiveSelf))
        {
            var card = RectOf(row);
            var slots = Enumerable.Range(0, row.Transform.ChildCount).Select(row.Transform.GetChild).Where(slot => s_SlotNames.Any(slot.Name.StartsWith));
            foreach (var part in slots.SelectMany(slot => slot.SceneObject.GetComponentsInChildren<Graphic>()))
            {
                var rect = RectOf(part.SceneObject);
                // Only left and right edges are checked, with half a unit allowed for rounding.
                Assert.True(rect.X >= card.X - 0.5f && rect.XMax <= card.XMax + 0.5f, $"{part.SceneObject.Name} at {rect} leaves its row {card}");
            }
        }
    }

    private static Rect RectOf(SceneObject o) => UIEvents.ScreenRectOf(o.RectTransform!);

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: an edge at 100
    /// against a start at 100 gives false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void A_double_tap_on_claim_reports_one_won_level_and_loads_the_next_level_once()
    {
        ShowUnlock(levelCounter: 3);
        PrefStore.SetInt("level_progress", 4);
        // Kept to tell whether the scene was loaded again, since a new level brings a new
        // GameManager.
        var level = GameManager.Instance;
        StepSeconds(UIScreenStep.SettleSeconds);

        Tap(Unlock.btnClaim!.SceneObject);
        // The second tap falls before the next level loads, when the button could still report
        // another win.
        Tap(Unlock.btnClaim.SceneObject);

        Assert.Single(Logged.Entries, e => e.Text.StartsWith("Win! Level", StringComparison.Ordinal));
        Assert.Equal(5, PrefStore.GetInt("level_progress"));
        // The load comes after a delay, so straight after the taps the old level is still in
        // place.
        Assert.Same(level, GameManager.Instance);
        StepSeconds(0.5);
        Assert.NotSame(level, GameManager.Instance);
        // Progress stays at 4 + 1 = 5 after the load too, so the reload counted no further win.
        Assert.Equal(5, PrefStore.GetInt("level_progress"));
    }
}
