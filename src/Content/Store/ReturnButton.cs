using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// The way back to the kit room from a design, on the left of the design screen under the key display and
/// beside the step's hint: a round button with the store's glyph that leaves the jersey unfinished. It hides
/// itself in the first-run tutorial.
/// </summary>
internal static class ReturnButton
{
    private const float FromTop = 410f;

    public static ReturnToStoreButton Build(Transform screen)
    {
        float size = UiTheme.TouchTarget;
        var box = UiLayout.Box("ReturnToStore", screen, new Vector2(0f, 1f), new Vector2(size, size), new Vector2(UiTheme.Margin, -FromTop));
        var returnButton = box.AddComponent<ReturnToStoreButton>();
        returnButton.m_Button = UiLayout.RoundButton(box, UiArt.IconStores, "KIT ROOM", UiTheme.Raised);
        return returnButton;
    }
}
