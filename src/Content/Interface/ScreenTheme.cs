using Kitroom.Engine.Mathematics;

namespace Kitroom.Content.Interface;

/// <summary>
/// The colours of one screen: its backdrop and the accent of its main button. Every screen shares the
/// theme's night backdrop; the accent says what the screen is for (design steps go, rewards shine).
/// </summary>
internal sealed record ScreenTheme(Color Backdrop, Color Accent)
{
    public static ScreenTheme For(UIScreenType screen) => screen switch
    {
        UIScreenType.game => new(UiTheme.Night, UiTheme.Go),
        UIScreenType.end => new(UiTheme.Night, UiTheme.Coin),
        UIScreenType.unlock => new(UiTheme.Night, UiTheme.Video),
        _ => new(UiTheme.Night, UiTheme.Primary),
    };
}
