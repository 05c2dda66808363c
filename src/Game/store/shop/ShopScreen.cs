using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// The shop of the home screen. Its offers come with the kit-room screens; until then opening it only says
/// so in the log, and the home panel's shop button already leads here.
/// </summary>
public class ShopScreen : Component
{
    public void OpenShop() => Log.Info("ShopScreen.OpenShop: the shop has no offers yet");
}
