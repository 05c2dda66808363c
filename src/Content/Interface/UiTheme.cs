using Enums;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Content.Interface;

/// <summary>
/// The one look of every panel: a palette, a type scale and the spacing of the 1080 × 1920 canvas.
/// Screens take their colours and sizes from here rather than choosing their own, so the game reads as one
/// piece from the home screen to the last reward.
/// </summary>
internal static class UiTheme
{
    // Fonts.
    public const string HeadingFont = "BebasNeue-Bold";
    public const string BodyFont = "OpenSans-Regular";
    public const string BodyBoldFont = "OpenSans-Bold";

    // Type scale, in canvas units.
    public const float DisplaySize = 150f;
    public const float TitleSize = 110f;
    public const float HeadingSize = 80f;
    public const float BodySize = 52f;
    public const float CaptionSize = 40f;
    public const float SmallSize = 32f;

    // Spacing: the screen margin, the gap between elements, the smallest touch target.
    public const float Margin = 48f;
    public const float Gap = 24f;
    public const float TouchTarget = 150f;

    // Sizes shared by panels: the main call to action, a round secondary button, the top bar's height.
    public const float MainButtonWidth = 720f;
    public const float MainButtonHeight = 190f;
    public const float RoundButtonSize = 170f;
    public const float TopBarHeight = 120f;

    // Surfaces, from the deepest to the most raised.
    public static readonly Color Night = Color.FromHex("#0B1630");
    public static readonly Color Surface = Color.FromHex("#16294D");
    public static readonly Color Raised = Color.FromHex("#24406E");
    public static readonly Color Card = Color.FromHex("#F6F3EC");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Dim = new(0.02f, 0.05f, 0.12f, 0.72f);

    /// <summary>Behind the 3D scene, and what an empty stretch of it shows.</summary>
    public static readonly Color World = Color.FromHex("#1B2E4E");

    // Text.
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#B9C6DD");
    public static readonly Color Ink = Color.FromHex("#1B2433");

    // Meanings: the main action, go and validate, coins and prices, rewarded videos, locks, selection, warnings.
    public static readonly Color Primary = Color.FromHex("#FF8A1F");
    public static readonly Color Go = Color.FromHex("#22C55E");
    public static readonly Color Coin = Color.FromHex("#FFC533");
    public static readonly Color Video = Color.FromHex("#9B5CF6");
    public static readonly Color Locked = Color.FromHex("#5B6B86");
    public static readonly Color Selected = Color.FromHex("#38BDF8");
    public static readonly Color Warning = Color.FromHex("#EF4444");

    public static SportLook SportLook(JerseySportCategory sport) => sport switch
    {
        JerseySportCategory.soccer => new("SOCCER", Motif.SoccerBall, Color.FromHex("#1E2A3A"), Color.FromHex("#2F9E5B")),
        JerseySportCategory.basketball => new("BASKETBALL", Motif.Basketball, Color.FromHex("#F57C00"), Color.FromHex("#3B6FD6")),
        JerseySportCategory.americanfootball => new("AMERICAN FOOTBALL", Motif.AmericanFootball, Color.FromHex("#8D4A24"), Color.FromHex("#C0392B")),
        _ => new("BASEBALL", Motif.Baseball, Color.FromHex("#D32F2F"), Color.FromHex("#1F6F8B")),
    };
}
