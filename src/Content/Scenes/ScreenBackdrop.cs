using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// What each screen lays between the 3D view and its panels. Screens over a 3D scene (home, design, end)
/// darken only their top and bottom, where text and buttons sit, and frame the middle with a soft vignette;
/// the sport choice dims the store it looks down on; the reward screen covers everything.
/// </summary>
internal static class ScreenBackdrop
{
    public static void Build(Transform screen, UIScreenType type)
    {
        var night = ScreenTheme.For(type).Backdrop;
        switch (type)
        {
            case UIScreenType.game:
                Vignette(screen, 0.45f);
                Band(screen, top: true, 560f, 0.95f);
                Band(screen, top: false, 420f, 0.85f);
                break;
            case UIScreenType.category:
                UiLayout.Fill(UiLayout.Stretched("Dim", screen), UiTheme.Dim);
                Band(screen, top: true, 640f, 0.9f);
                break;
            case UIScreenType.unlock:
                UiLayout.Fill(UiLayout.Stretched("Backdrop", screen), night, UiArt.Shade);
                break;
            default:
                Vignette(screen, 0.5f);
                Band(screen, top: true, 760f, 0.95f);
                Band(screen, top: false, 900f, 0.95f);
                break;
        }
    }

    private static void Vignette(Transform screen, float alpha) =>
        UiLayout.Fill(UiLayout.Stretched("Vignette", screen), UiTheme.Night.WithAlpha(alpha), UiArt.Vignette);

    private static void Band(Transform screen, bool top, float height, float alpha)
    {
        var band = top ? UiLayout.TopBand("TopShade", screen, 0f, height) : UiLayout.BottomBand("BottomShade", screen, 0f, height);
        UiLayout.Fill(band, UiTheme.Night.WithAlpha(alpha), top ? UiArt.FadeDown : UiArt.FadeUp);
    }
}
