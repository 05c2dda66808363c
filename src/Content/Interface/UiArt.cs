using System.Numerics;
using Enums;
using Kitroom.Content.Interface.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using SkiaSharp;

namespace Kitroom.Content.Interface;

/// <summary>
/// Every picture of the interface, drawn with Skia on first use and shared by every scene load. The plain
/// shapes and glyphs are white, for an image's colour to tint; the badges carry their meaning's colour.
/// <list type="bullet">
/// <item><see cref="Rounded"/>, <see cref="Pill"/> (sliced): cells, buttons, tags of any size.
/// <see cref="Shadow"/> (sliced): laid <see cref="ShadowSpread"/> units beyond a card, it is the card's soft shadow
/// (<see cref="UiLayout.Card"/> does both).</item>
/// <item><see cref="Circle"/>, <see cref="Ring"/>: dots, round buttons, selection rings. <see cref="Capsule"/>: a bar's
/// track and its horizontal fill. <see cref="FadeDown"/>, <see cref="FadeUp"/>, <see cref="Vignette"/>, <see cref="Shade"/>:
/// bands and frames over the 3D view.</item>
/// <item>Lock badges: <see cref="PadlockBadge"/> (locked, no way yet), <see cref="VideoBadge"/> (a rewarded video
/// unlocks), <see cref="PriceTag"/> (coins unlock; sliced, put the "$" price label right of its coin, from
/// <see cref="PriceTagCoinWidth"/> of its height), <see cref="Coin"/>.</item>
/// <item>Glyphs: <see cref="IconShop"/>, <see cref="IconCards"/>, <see cref="IconStores"/>, <see cref="IconShirt"/>,
/// <see cref="IconClose"/>, <see cref="IconCheck"/>, <see cref="IconNext"/>, <see cref="IconStar"/>.</item>
/// <item><see cref="SportPicture"/>: the sport choice's tiles, open and locked.</item>
/// </list>
/// </summary>
internal static class UiArt
{
    private const float CornerRadius = 40f;

    // A little wider than the corners, leaving a plain middle band to stretch.
    private const float SliceBorder = 44f;

    /// <summary>Canvas units a card's shadow reaches beyond the card.</summary>
    public const float ShadowSpread = 28f;

    /// <summary>Share of the price tag's height taken by its coin, from the left edge.</summary>
    public const float PriceTagCoinWidth = 1f;

    private const int ShadeHeight = 256;

    // The bottom of a backdrop keeps this share of its colour.
    private const float ShadeFloor = 0.55f;

    private static readonly Lazy<Sprite> s_Rounded = new(() => Sliced(ShapeArt.Rounded(96, CornerRadius), "ui-rounded", SliceBorder));
    private static readonly Lazy<Sprite> s_Shadow = new(() =>
        Sliced(ShapeArt.SoftShadow(160, CornerRadius, ShadowSpread), "ui-shadow", ShadowSpread + SliceBorder));
    private static readonly Lazy<Sprite> s_Pill = new(() => Sliced(ShapeArt.Circle(256), "ui-pill", 128f));
    private static readonly Lazy<Sprite> s_CircleShadow = new(() => Simple(ShapeArt.SoftShadow(192, 96f - ShadowSpread, ShadowSpread), "ui-circle-shadow"));
    private static readonly Lazy<Sprite> s_Circle = new(() => Simple(ShapeArt.Circle(256), "ui-circle"));
    private static readonly Lazy<Sprite> s_Ring = new(() => Simple(ShapeArt.Ring(256, 26f), "ui-ring"));
    private static readonly Lazy<Sprite> s_Capsule = new(() => Simple(ShapeArt.Capsule(1024, 64), "ui-capsule"));
    private static readonly Lazy<Sprite> s_FadeDown = new(() => Simple(ShapeArt.Fade(256, darkAtTop: true), "ui-fade-down"));
    private static readonly Lazy<Sprite> s_FadeUp = new(() => Simple(ShapeArt.Fade(256, darkAtTop: false), "ui-fade-up"));
    private static readonly Lazy<Sprite> s_Vignette = new(() => Simple(ShapeArt.Vignette(256), "ui-vignette"));
    private static readonly Lazy<Sprite> s_Shade = new(DrawShade);
    private static readonly Lazy<Sprite> s_Padlock = new(() => Simple(BadgeArt.Padlock(256, Sk(UiTheme.Locked)), "ui-padlock"));
    private static readonly Lazy<Sprite> s_Video = new(() => Simple(BadgeArt.Video(256, Sk(UiTheme.Video)), "ui-video"));
    private static readonly Lazy<Sprite> s_PriceTag = new(() =>
        SlicedLeftRight(BadgeArt.PriceTag(320, 112, Sk(UiTheme.Coin), Digits()), "ui-price-tag", 112f, 56f));
    private static readonly Lazy<Sprite> s_Coin = new(() => Simple(BadgeArt.Coin(256, Sk(UiTheme.Coin), Digits()), "ui-coin"));
    private static readonly Lazy<Sprite> s_Shop = new(() => Simple(IconArt.ShopBag(), "ui-icon-shop"));
    private static readonly Lazy<Sprite> s_Cards = new(() => Simple(IconArt.StarCards(), "ui-icon-cards"));
    private static readonly Lazy<Sprite> s_Stores = new(() => Simple(IconArt.StoreFront(), "ui-icon-stores"));
    private static readonly Lazy<Sprite> s_Shirt = new(() => Simple(IconArt.Shirt(), "ui-icon-shirt"));
    private static readonly Lazy<Sprite> s_Close = new(() => Simple(IconArt.Close(), "ui-icon-close"));
    private static readonly Lazy<Sprite> s_Check = new(() => Simple(IconArt.Check(), "ui-icon-check"));
    private static readonly Lazy<Sprite> s_Next = new(() => Simple(IconArt.Chevron(), "ui-icon-next"));
    private static readonly Lazy<Sprite> s_Star = new(() => Simple(IconArt.Star(), "ui-icon-star"));
    private static readonly Lazy<Sprite>[] s_SportOpen = SportPictures(locked: false);
    private static readonly Lazy<Sprite>[] s_SportLocked = SportPictures(locked: true);

    public static Sprite Rounded => s_Rounded.Value;
    public static Sprite Shadow => s_Shadow.Value;
    public static Sprite Pill => s_Pill.Value;
    public static Sprite Circle => s_Circle.Value;

    /// <summary>The soft shadow of a round element, laid like <see cref="Shadow"/>.</summary>
    public static Sprite CircleShadow => s_CircleShadow.Value;
    public static Sprite Ring => s_Ring.Value;
    public static Sprite Capsule => s_Capsule.Value;
    public static Sprite FadeDown => s_FadeDown.Value;
    public static Sprite FadeUp => s_FadeUp.Value;
    public static Sprite Vignette => s_Vignette.Value;

    /// <summary>White at the top darkening downwards: tinted, it gives a backdrop some depth.</summary>
    public static Sprite Shade => s_Shade.Value;

    public static Sprite PadlockBadge => s_Padlock.Value;
    public static Sprite VideoBadge => s_Video.Value;
    public static Sprite PriceTag => s_PriceTag.Value;
    public static Sprite Coin => s_Coin.Value;
    public static Sprite IconShop => s_Shop.Value;
    public static Sprite IconCards => s_Cards.Value;
    public static Sprite IconStores => s_Stores.Value;
    public static Sprite IconShirt => s_Shirt.Value;
    public static Sprite IconClose => s_Close.Value;
    public static Sprite IconCheck => s_Check.Value;
    public static Sprite IconNext => s_Next.Value;
    public static Sprite IconStar => s_Star.Value;

    /// <summary>A sport's tile picture: its ball on its colour, or the same in grey while the sport is locked.</summary>
    public static Sprite SportPicture(JerseySportCategory sport, bool locked) =>
        (locked ? s_SportLocked : s_SportOpen)[(int)sport].Value;

    public static SKColor Sk(Color c) => new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)(c.A * 255f + 0.5f));

    private static Lazy<Sprite>[] SportPictures(bool locked) =>
        Enum.GetValues<JerseySportCategory>().Select(sport => new Lazy<Sprite>(() =>
        {
            var look = UiTheme.SportLook(sport);
            return Simple(SportTileArt.Picture(look.Ball, Sk(look.BallColor), Sk(look.Disc), 384, locked),
                "ui-sport-" + sport + (locked ? "-locked" : ""));
        })).ToArray();

    private static SKTypeface Digits() => SKTypeface.FromFile(FontLibrary.Default.Get(UiTheme.HeadingFont).FilePath);

    /// <summary>A sprite of the whole bitmap, clamped at its edges; the bitmap is released.</summary>
    public static Sprite Simple(SKBitmap bitmap, string name)
    {
        using (bitmap)
        {
            var texture = Texture2D.FromSkBitmap(bitmap, name);
            texture.WrapMode = TextureWrapMode.Clamp;
            return Sprite.Create(texture);
        }
    }

    private static Sprite Sliced(SKBitmap bitmap, string name, float border)
    {
        var sprite = Simple(bitmap, name);
        sprite.Border = new Vector4(border);
        return sprite;
    }

    private static Sprite SlicedLeftRight(SKBitmap bitmap, string name, float left, float right)
    {
        var sprite = Simple(bitmap, name);
        sprite.Border = new Vector4(left, 0f, right, 0f);
        return sprite;
    }

    private static Sprite DrawShade()
    {
        var texture = new Texture2D(1, ShadeHeight, "ui-shade") { WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < ShadeHeight; y++)
        {
            // Row 0 is the bottom.
            float k = ShadeFloor + (1f - ShadeFloor) * y / (ShadeHeight - 1f);
            texture.SetPixel(0, y, new Color(k, k, k));
        }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
