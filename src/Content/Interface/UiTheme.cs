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

    // Spacing: the screen margin, the gap between elements, the smallest touch target and card corners.
    public const float Margin = 48f;
    public const float Gap = 24f;
    public const float TouchTarget = 150f;

    // Surfaces, from the deepest to the most raised.
    public static readonly Color Night = Color.FromHex("#0F172A");
    public static readonly Color Surface = Color.FromHex("#1E293B");
    public static readonly Color Raised = Color.FromHex("#334155");
    public static readonly Color Card = Color.FromHex("#F4F1EA");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.7f);

    // Text.
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#CBD5E1");
    public static readonly Color Ink = Color.FromHex("#1F2937");

    // Meanings: go and validate, coins and prices, rewarded videos, locks, selection, warnings.
    public static readonly Color Go = Color.FromHex("#22C55E");
    public static readonly Color Coin = Color.FromHex("#FACC15");
    public static readonly Color Video = Color.FromHex("#A855F7");
    public static readonly Color Locked = Color.FromHex("#64748B");
    public static readonly Color Selected = Color.FromHex("#38BDF8");
    public static readonly Color Warning = Color.FromHex("#EF4444");
}
