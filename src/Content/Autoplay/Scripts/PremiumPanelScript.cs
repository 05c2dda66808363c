using Management;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The premium choice: buy the first offer the coins cover, if any, watch its card go, then say no thanks to the rest.</summary>
public sealed class PremiumPanelScript : PanelScript<UIScreenStepPremium>
{
    private const float SettleSeconds = 0.8f;

    protected override IEnumerable<PlayerAction> Script(UIScreenStepPremium panel)
    {
        yield return new WaitSecondsAction(SettleSeconds, "watch the offers come in");
        var wallet = JerseyProgressManager.Instance;
        var affordable = panel.items.FirstOrDefault(item => item.ShowsItem && item.m_JerseyObject is { } offer && wallet.HadEnoughMoney((decimal)offer.shopMoneyValue));
        if (affordable?.itemBuyButton is { } buy)
        {
            yield return PlayerAction.Tap(buy);
            yield return new WaitSecondsAction(SettleSeconds, "watch the bought card burst");
        }
        if (panel.noThanksContinue != null) yield return PlayerAction.Tap(panel.noThanksContinue);
    }
}
