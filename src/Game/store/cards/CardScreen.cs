using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// The star-player card wheel of the home screen. Its cards come with the kit-room screens; until then
/// opening it only says so in the log, and the home panel's card button already leads here.
/// </summary>
public class CardScreen : Component
{
    public void OpenScreen() => Log.Info("CardScreen.OpenScreen: the card wheel has no cards yet");
}
