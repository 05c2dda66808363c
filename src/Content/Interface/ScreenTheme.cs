using Kitroom.Engine.Mathematics;

namespace Kitroom.Content.Interface;

/// <summary>The colours of one screen: its backdrop and the accent of its buttons.</summary>
internal sealed record ScreenTheme(Color Backdrop, Color Accent)
{
    public static ScreenTheme For(UIScreenType screen) => screen switch
    {
        UIScreenType.start => new(Color.FromHex("#16324F"), Color.FromHex("#F2A541")),
        UIScreenType.category => new(Color.FromHex("#0F4C5C"), Color.FromHex("#FB8B24")),
        UIScreenType.game => new(Color.FromHex("#14532D"), Color.FromHex("#22C55E")),
        UIScreenType.end => new(Color.FromHex("#7C2D12"), Color.FromHex("#FACC15")),
        _ => new(Color.FromHex("#3B0764"), Color.FromHex("#A855F7")),
    };
}
