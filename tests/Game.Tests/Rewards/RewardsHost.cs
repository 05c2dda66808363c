using Kitroom.Content.Interface;
using Kitroom.Content.Scenes;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>The game scene with what the reward screens need: a wallet, the house adverts watched or skipped by tapping their close button.</summary>
public abstract class RewardsHost : GameHost
{
    public static JerseyProgressManager Wallet => JerseyProgressManager.Instance;

    /// <summary>The balance as the store holds it: what a player who quits now keeps.</summary>
    public float StoredMoney => PrefStore.GetFloat("Money", 0f);

    /// <summary>A save past the first level with <paramref name="money"/> coins, loaded, the level's first step shown.</summary>
    public void LoadWith(float money, int levelCounter = 3, int keys = 0)
    {
        GivenSave(firstTime: false, levelCounter);
        PrefStore.SetFloat("Money", money);
        PrefStore.SetInt("ChestKeys", keys);
        LoadGame();
    }

    /// <summary>
    /// Opens the game at one step as <c>--step</c> does, with no key bubble: on the way the sandbox shows a design
    /// screen, where one may come, and no end screen bursts it.
    /// </summary>
    public void OpenStepWithoutBubble(string step)
    {
        StepSandbox.Open(step);
        GameManager.Instance.keyBubble!.m_bAlreadyAliveOnce = true;
        Step();
    }

    public static T Overlay<T>() where T : Component => Objects.FindObjectOfType<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);

    /// <summary>Watches the rewarded video on screen to its end and closes it: "success".</summary>
    public void WatchVideo()
    {
        Assert.NotNull(AdMediation.Showing);
        StepSeconds(AdMediation.RewardedSeconds + 0.1);
        Tap(Overlay<AdvertPanel>().CloseButton.SceneObject);
    }

    /// <summary>Closes the rewarded video on screen at once: "skipped".</summary>
    public void SkipVideo()
    {
        Assert.NotNull(AdMediation.Showing);
        Tap(Overlay<AdvertPanel>().CloseButton.SceneObject);
    }

    /// <summary>How many rewarded videos were asked for.</summary>
    public int VideoRequests => Logged.Entries.Count(e => e.Text.StartsWith("RV", StringComparison.Ordinal));
}
