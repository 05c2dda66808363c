/*
 * Makes at most one purchase per run of Play, then closes the shop whether or not anything was
 * bought.
 */
using Kitroom.Engine.Scene;
using Management;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The shop, when it opens by itself: buy the first item the coins cover, claim it, then close the shop.</summary>
public sealed class ShopScreenScript : IOverlayScript
{
    private const float LookSeconds = 0.5f;

    public SceneObject? Shown() => ScreenOverlays.ShownUnderNoAdvert<ShopScreen>();

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        var shop = overlay.GetComponent<ShopScreen>()!;
        yield return new WaitSecondsAction(LookSeconds, "look through the shop");
        var wallet = JerseyProgressManager.Instance;
        // The order of the cells decides, not the price: with 500 coins and active, buyable cells
        // at 800, 300 and 200, the one at 300 is taken.
        var cell = shop.ShopItems.FirstOrDefault(c => c.SceneObject.ActiveSelf && c.ShopItemState == eShopItemState.BuyMoney
            && c.JerseyObject is { } item && wallet.HadEnoughMoney((decimal)item.shopMoneyValue));
        // The claim button is looked up before the cell is tapped, so no purchase starts without a
        // button to claim it.
        if (cell != null && shop.claimScreen?.btnClaim is { } claim)
        {
            yield return PlayerAction.Tap(cell);
            yield return PlayerAction.Tap(claim);
        }
        if (shop.m_CloseButton != null) yield return PlayerAction.Tap(shop.m_CloseButton);
    }
}
