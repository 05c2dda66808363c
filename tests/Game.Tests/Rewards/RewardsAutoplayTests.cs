using Kitroom.Desktop.Host;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>Autoplay plays levels through the reward screens with the taps a player makes.</summary>
public sealed class RewardsAutoplayTests : RewardsHost
{
    [Fact]
    public void Two_levels_are_played_through_the_premium_choice_the_key_bubble_the_chests_the_card_wheel_and_the_unlock_claim()
    {
        LoadWith(money: 3000f, levelCounter: 4, keys: 2);
        using var driver = new AutoplayDriver(Input);
        var seen = new HashSet<string>();
        JerseyStarPlayer? replica = null;

        for (int frame = 0; frame < 400 / Frame && driver.CompletedLevels < 2 && !driver.IsStuck; frame++)
        {
            // The bubble is sure to come on the first design screen of each level.
            if (GameManager.Instance.keyBubble is { chanceToPop: > 1 } bubble) bubble.chanceToPop = 1;
            Step();
            driver.Update();
            if (UIManager.Instance.ChestScreen!.SceneObject.ActiveInHierarchy) seen.Add("chests");
            if (ShownStep is { } step) seen.Add(step);
            if (ShownPanel is UIScreenStepPremium premium && premium.items.Any(i => i.m_JerseyObject is { unlock: true })) seen.Add("bought");
            if (Objects<CardScreen>() is { SceneObject.ActiveInHierarchy: true }) seen.Add("wheel");
            replica ??= GameManager.Instance.JerseyStarPlayer;
        }

        Assert.False(driver.IsStuck, driver.StuckStep);
        Assert.Equal(2, driver.CompletedLevels);
        Assert.Equal(6, PrefStore.GetInt("LevelCounter"));
        Assert.Superset(new HashSet<string> { "Premium", "bought", "Unlock", "Home", "chests", "wheel" }, seen);
        // The wheel's star is won, and his replica is the jersey the next level designs.
        Assert.NotNull(replica);
        Assert.True(replica.Unlock);
    }

    private static T? Objects<T>() where T : Kitroom.Engine.Scene.Component => Kitroom.Engine.Scene.Objects.FindObjectOfType<T>();
}
