using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Interface;

/// <summary>
/// The few ways scenes place and dress interface elements, in 1080 × 1920 canvas units, in the theme's look:
/// boxes anchored to a parent's edges, cards with their shadow, big rounded buttons, round icon buttons,
/// labels of the type scale, the coin counter and a gliding bar.
/// </summary>
internal static class UiLayout
{
    public const string HeadingFont = UiTheme.HeadingFont;

    /// <summary>Share of its size a button keeps while pressed.</summary>
    private const float PressedScale = 0.94f;

    public static SceneObject Stretched(string name, Transform parent)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.Stretch();
        return o;
    }

    /// <summary>A full-width band hanging <paramref name="fromTop"/> units below the parent's top edge.</summary>
    public static SceneObject TopBand(string name, Transform parent, float fromTop, float height) =>
        Placed(name, parent, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, height), new Vector2(0f, -fromTop));

    /// <summary>A full-width band standing <paramref name="fromBottom"/> units above the parent's bottom edge.</summary>
    public static SceneObject BottomBand(string name, Transform parent, float fromBottom, float height) =>
        Placed(name, parent, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, height), new Vector2(0f, fromBottom));

    /// <summary>A box centred horizontally, <paramref name="fromBottom"/> units above the parent's bottom edge.</summary>
    public static SceneObject BottomBox(string name, Transform parent, float fromBottom, Vector2 size) =>
        Placed(name, parent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), size, new Vector2(0f, fromBottom));

    /// <summary>
    /// A box pinned to a point of the parent given as fractions of its rectangle (0, 0 bottom left; 1, 1 top
    /// right); the box's own matching point sits there, moved by <paramref name="offset"/>.
    /// </summary>
    public static SceneObject Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset) =>
        Placed(name, parent, anchor, anchor, anchor, size, offset);

    public static SceneObject Placed(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = position;
        return o;
    }

    public static Image Fill(SceneObject o, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple, bool catchesTaps = false)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesTaps;
        image.Sprite = sprite;
        image.Type = type;
        return image;
    }

    /// <summary>A picture kept in its proportions inside the box.</summary>
    public static Image Picture(SceneObject o, Sprite sprite, Color color)
    {
        var image = Fill(o, color, sprite);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// A rounded card in <paramref name="color"/> with its soft shadow, on <paramref name="o"/>: the shadow and the
    /// card are its first two children, so whatever is added to <paramref name="o"/> after lies on the card.
    /// </summary>
    public static Image Card(SceneObject o, Color color, bool catchesTaps = false, Sprite? sprite = null)
    {
        var shadow = Stretched("Shadow", o.Transform);
        var spread = UiArt.ShadowSpread;
        shadow.RectTransform!.OffsetMin = new Vector2(-spread, -spread * 1.5f);
        shadow.RectTransform.OffsetMax = new Vector2(spread, spread * 0.5f);
        bool round = sprite == UiArt.Circle;
        Fill(shadow, UiTheme.Shadow, round ? UiArt.CircleShadow : UiArt.Shadow, round ? ImageType.Simple : ImageType.Sliced);
        return Fill(Stretched("Body", o.Transform), color, sprite ?? UiArt.Rounded, round ? ImageType.Simple : ImageType.Sliced, catchesTaps);
    }

    /// <summary>A big rounded button in <paramref name="color"/> with a heading-font label, that dips when pressed.</summary>
    public static UIButton Button(SceneObject o, string label, Color color)
    {
        Card(o, color, catchesTaps: true);
        Text(Stretched("Label", o.Transform), label, HeadingFont, UiTheme.TitleSize, InkOn(color));
        return Pressable(o);
    }

    /// <summary>White on dark and saturated colours, the theme's ink on light ones such as the coin gold.</summary>
    public static Color InkOn(Color background) =>
        0.299f * background.R + 0.587f * background.G + 0.114f * background.B > 0.7f ? UiTheme.Ink : UiTheme.Text;

    /// <summary>A round button of the theme's raised surface with a white glyph and a caption under it.</summary>
    public static UIButton RoundButton(SceneObject o, Sprite icon, string caption, Color color)
    {
        Card(o, color, catchesTaps: true, sprite: UiArt.Circle);
        float inset = o.RectTransform!.SizeDelta.X * 0.22f;
        var glyph = Stretched("Icon", o.Transform);
        glyph.RectTransform!.OffsetMin = new Vector2(inset, inset);
        glyph.RectTransform.OffsetMax = new Vector2(-inset, -inset);
        Picture(glyph, icon, Color.White);
        var label = Placed("Caption", o.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f),
            new Vector2(80f, UiTheme.CaptionSize * 1.4f), new Vector2(0f, -UiTheme.Gap * 0.5f));
        Text(label, caption, HeadingFont, UiTheme.CaptionSize + 8f, UiTheme.Text);
        return Pressable(o);
    }

    /// <summary>The button behaviour with the dip of a press.</summary>
    public static UIButton Pressable(SceneObject o)
    {
        var button = o.AddComponent<UIButton>();
        button.scaleFx = true;
        button.scaleRatio = PressedScale;
        return button;
    }

    /// <summary>Lets <paramref name="label"/> draw a text too long for its box smaller, down to <paramref name="minSize"/>, never larger than its size.</summary>
    public static Label ShrinkToFit(Label label, float minSize)
    {
        label.BestFit = true;
        label.MaxSize = label.FontSize;
        label.MinSize = minSize;
        return label;
    }

    public static Label Text(SceneObject o, string text, string font, float size, Color color)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.Font = FontLibrary.Default.Get(font);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A heading over a line of body text, both centred, in a band at the top of the parent.</summary>
    public static (Label Title, Label Hint) Heading(Transform parent, string title, string hint, float fromTop)
    {
        var heading = Text(TopBand("Title", parent, fromTop, UiTheme.DisplaySize * 1.1f), title, HeadingFont, UiTheme.DisplaySize, UiTheme.Text);
        heading.OutlineColor = UiTheme.Night.WithAlpha(0.6f);
        heading.OutlineWidth = 4f;
        var line = Text(TopBand("Hint", parent, fromTop + UiTheme.DisplaySize * 1.1f, UiTheme.BodySize * 1.5f), hint, UiTheme.BodyFont,
            UiTheme.BodySize, UiTheme.TextMuted);
        return (heading, line);
    }

    /// <summary>The coin counter, a pill in the top right corner of the parent: a coin and "$" with the balance.</summary>
    public static MoneyUI CoinCounter(Transform parent)
    {
        var o = Box("Coins", parent, Vector2.One, new Vector2(340f, UiTheme.TopBarHeight - 20f), new Vector2(-UiTheme.Margin, -UiTheme.Margin));
        Card(o, UiTheme.Surface.WithAlpha(0.92f), sprite: UiArt.Pill);
        var coin = Box("Coin", o.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(8f, 0f));
        Picture(coin, UiArt.Coin, Color.White);
        var amount = Stretched("Amount", o.Transform);
        amount.RectTransform!.OffsetMin = new Vector2(100f, 0f);
        amount.RectTransform.OffsetMax = new Vector2(-24f, 0f);
        var text = Text(amount, MoneyUI.Format(0m), HeadingFont, UiTheme.HeadingSize, UiTheme.Coin);
        text.Alignment = TextAnchor.MiddleRight;
        var money = o.AddComponent<MoneyUI>();
        money.textMoney = text;
        return money;
    }

    /// <summary>Makes the element swell to <paramref name="scale"/> and back for ever, each way in <paramref name="seconds"/>: a call to act.</summary>
    public static void Breathe(SceneObject o, float scale, float seconds) => Loop(o, TweenStepKind.Scale, new Vector3(scale, scale, 1f), seconds);

    /// <summary>Makes the element's colour fade to <paramref name="alpha"/> and back for ever.</summary>
    public static void Blink(SceneObject o, float alpha, float seconds) => Loop(o, TweenStepKind.Fade, new Vector3(alpha, 0f, 0f), seconds);

    private static void Loop(SceneObject o, TweenStepKind kind, Vector3 value, float seconds)
    {
        var animation = o.AddComponent<TweenAnimation>();
        animation.Loops = -1;
        animation.LoopType = LoopType.Yoyo;
        animation.Steps.Add(new TweenStep { Kind = kind, Value = value, Duration = seconds, Ease = Ease.InOutSine });
    }

    /// <summary>A rounded track with a fill that glides to its target, in <paramref name="color"/>.</summary>
    public static ProgressBarCustom Bar(SceneObject o, Color color)
    {
        var bar = o.AddComponent<ProgressBarCustom>();
        bar.imageFill = Track(o, color);
        return bar;
    }

    /// <summary>A rounded track on <paramref name="o"/> and its horizontal fill, empty, in <paramref name="color"/>.</summary>
    public static Image Track(SceneObject o, Color color)
    {
        Fill(o, UiTheme.Night.WithAlpha(0.75f), UiArt.Capsule);
        var fill = Fill(Stretched("Fill", o.Transform), color, UiArt.Capsule, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }
}
