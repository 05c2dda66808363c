using System.Numerics;
using Enums;
using Kitroom.Content.Caching;
using Kitroom.Content.Interface.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using SkiaSharp;

namespace Kitroom.Content.Interface;

/// <summary>
/// Every picture of the interface, drawn with Skia when first shown (or read from the content cache) and
/// shared by every scene load. The plain shapes and glyphs are white, for an image's colour to tint; the badges carry their meaning's colour.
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

    private const int SportPictureSize = 384;

    // The bottom of a backdrop keeps this share of its colour.
    private const float ShadeFloor = 0.55f;

    private static readonly Lazy<Sprite> s_Rounded = new(() => Sliced("ui-rounded", 96, 96, () => ShapeArt.Rounded(96, CornerRadius), SliceBorder));
    private static readonly Lazy<Sprite> s_Shadow = new(() =>
        Sliced("ui-shadow", 160, 160, () => ShapeArt.SoftShadow(160, CornerRadius, ShadowSpread), ShadowSpread + SliceBorder));
    private static readonly Lazy<Sprite> s_Pill = new(() => Sliced("ui-pill", 256, 256, () => ShapeArt.Circle(256), 128f));
    private static readonly Lazy<Sprite> s_CircleShadow = new(() => Drawn("ui-circle-shadow", 192, 192, () => ShapeArt.SoftShadow(192, 96f - ShadowSpread, ShadowSpread)));
    private static readonly Lazy<Sprite> s_Circle = new(() => Drawn("ui-circle", 256, 256, () => ShapeArt.Circle(256)));
    private static readonly Lazy<Sprite> s_Ring = new(() => Drawn("ui-ring", 256, 256, () => ShapeArt.Ring(256, 26f)));
    private static readonly Lazy<Sprite> s_Capsule = new(() => Drawn("ui-capsule", 1024, 64, () => ShapeArt.Capsule(1024, 64)));
    private static readonly Lazy<Sprite> s_FadeDown = new(() => Drawn("ui-fade-down", ShapeArt.FadeWidth, 256, () => ShapeArt.Fade(256, darkAtTop: true)));
    private static readonly Lazy<Sprite> s_FadeUp = new(() => Drawn("ui-fade-up", ShapeArt.FadeWidth, 256, () => ShapeArt.Fade(256, darkAtTop: false)));
    private static readonly Lazy<Sprite> s_Vignette = new(() => Drawn("ui-vignette", 256, 256, () => ShapeArt.Vignette(256)));
    private static readonly Lazy<Sprite> s_Shade = new(DrawShade);
    private static readonly Lazy<Sprite> s_Padlock = new(() => Drawn("ui-padlock", 256, 256, () => BadgeArt.Padlock(256, Sk(UiTheme.Locked))));
    private static readonly Lazy<Sprite> s_Video = new(() => Drawn("ui-video", 256, 256, () => BadgeArt.Video(256, Sk(UiTheme.Video))));
    private static readonly Lazy<Sprite> s_PriceTag = new(() =>
        SlicedLeftRight("ui-price-tag", 320, 112, () => BadgeArt.PriceTag(320, 112, Sk(UiTheme.Coin), Digits()), 112f, 56f));
    private static readonly Lazy<Sprite> s_Coin = new(() => Drawn("ui-coin", 256, 256, () => BadgeArt.Coin(256, Sk(UiTheme.Coin), Digits())));
    private static readonly Lazy<Sprite> s_Shop = new(() => Icon("ui-icon-shop", IconArt.ShopBag));
    private static readonly Lazy<Sprite> s_Cards = new(() => Icon("ui-icon-cards", IconArt.StarCards));
    private static readonly Lazy<Sprite> s_Stores = new(() => Icon("ui-icon-stores", IconArt.StoreFront));
    private static readonly Lazy<Sprite> s_Shirt = new(() => Icon("ui-icon-shirt", IconArt.Shirt));
    private static readonly Lazy<Sprite> s_Close = new(() => Icon("ui-icon-close", IconArt.Close));
    private static readonly Lazy<Sprite> s_Check = new(() => Icon("ui-icon-check", IconArt.Check));
    private static readonly Lazy<Sprite> s_Next = new(() => Icon("ui-icon-next", IconArt.Chevron));
    private static readonly Lazy<Sprite> s_Star = new(() => Icon("ui-icon-star", IconArt.Star));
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
            return Drawn("ui-sport-" + sport + (locked ? "-locked" : ""), SportPictureSize, SportPictureSize,
                () => SportTileArt.Picture(look.Ball, Sk(look.BallColor), Sk(look.Disc), SportPictureSize, locked));
        })).ToArray();

    private static SKTypeface Digits() => SKTypeface.FromFile(FontLibrary.Default.Get(UiTheme.HeadingFont).FilePath);

    /// <summary>
    /// A sprite of a whole picture of <paramref name="width"/> × <paramref name="height"/> pixels that
    /// <paramref name="draw"/> makes the first time it is shown (or that the content cache kept), clamped at its edges.
    /// </summary>
    public static Sprite Drawn(string name, int width, int height, Func<SKBitmap> draw) =>
        Sprite.Create(DrawnArt.Texture(name, width, height, draw));

    private static Sprite Icon(string name, Func<SKBitmap> draw) => Drawn(name, IconArt.Size, IconArt.Size, draw);

    private static Sprite Sliced(string name, int width, int height, Func<SKBitmap> draw, float border)
    {
        var sprite = Drawn(name, width, height, draw);
        sprite.Border = new Vector4(border);
        return sprite;
    }

    private static Sprite SlicedLeftRight(string name, int width, int height, Func<SKBitmap> draw, float left, float right)
    {
        var sprite = Drawn(name, width, height, draw);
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
