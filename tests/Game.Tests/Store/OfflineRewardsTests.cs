/*
 * Drives the offline-earnings panel through its two buttons, over an ads manager and progress
 * managers that the constructor builds. A test opens the panel with SetAmmount, then clicks. The
 * multiply button starts an advert, and the test itself must step the advert's time and close it
 * before the reward can be checked. Money is read both from the running manager and from the saved
 * value.
 */
using Kitroom.Content.Catalogue;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.Store;

/// <summary>The offline-earnings panel: the amount credited while away, and four times more for a watched video.</summary>
public sealed class OfflineRewardsTests : GameWorld
{
    private readonly OfflineRewards m_Panel;
    private readonly UIButton m_NoThanks;
    private readonly UIButton m_Multiply;

    public OfflineRewardsTests()
    {
        ProgressionManagers.Build();
        new SceneObject("Ads").AddComponent<BrannicAdsManager>();
        var panel = new SceneObject("Offline earnings");
        // Starts hidden, so the active check after SetAmmount proves that the call opened the
        // panel.
        panel.SetActive(false);
        m_Panel = panel.AddComponent<OfflineRewards>();
        m_Panel.m_Text = panel.AddComponent<Label>();
        m_Panel.m_NoThanks = m_NoThanks = SceneObject.Create("No thanks", panel.Transform).AddComponent<UIButton>();
        m_Panel.m_Multiply = m_Multiply = SceneObject.Create("Multiply", panel.Transform).AddComponent<UIButton>();
        Step();
    }

    [Fact]
    public void The_panel_shows_the_amount_with_two_decimals()
    {
        m_Panel.SetAmmount(12.5f);

        Assert.True(m_Panel.SceneObject.ActiveSelf);
        Assert.Equal("+$12.50", m_Panel.m_Text!.Text);
    }

    [Fact]
    public void A_watched_video_adds_four_times_the_amount_stored_and_announced_and_closes_the_panel()
    {
        m_Panel.SetAmmount(12.5f);
        int events = 0;
        JerseyProgressManager.Instance.OnUpdateMoney += () => events++;

        Click(m_Multiply);
        Assert.Equal("Multiply_Offline_Earnings", AdMediation.Showing!.Placement);
        // Goes 0.05 s past the end of the video, so that closing it counts as watched.
        StepSeconds(AdMediation.Showing.SecondsLeft + 0.05);
        AdMediation.CloseAdvert();

        // 12.5 × 4 = 50.
        Assert.Equal(50m, JerseyProgressManager.Instance.money);
        Assert.Equal(50f, PrefStore.GetFloat("Money", 0f));
        Assert.Equal(1, events);
        Assert.False(m_Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_leaves_the_panel_open_and_working()
    {
        m_Panel.SetAmmount(12.5f);
        Click(m_Multiply);
        // Closed with no time stepped, so the video is unfinished and nothing is credited.
        AdMediation.CloseAdvert();

        Assert.True(m_Panel.SceneObject.ActiveSelf);
        Assert.Equal(0m, JerseyProgressManager.Instance.money);
        Click(m_NoThanks);
        Assert.False(m_Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_shown_again_acts_once_per_click()
    {
        m_Panel.SetAmmount(10f);
        Click(m_NoThanks);
        m_Panel.SetAmmount(10f);

        Click(m_Multiply);
        StepSeconds(AdMediation.Showing!.SecondsLeft + 0.05);
        AdMediation.CloseAdvert();
        Step();

        // One click after two showings gives 10 × 4 = 40; a handler left over from the first
        // showing would make it 80.
        Assert.Equal(40m, JerseyProgressManager.Instance.money);
    }

    private void Click(UIButton button)
    {
        button.OnPointerClick(new PointerEventData());
        Step();
    }
}
