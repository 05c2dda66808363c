using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Rewards;

/// <summary>
/// What the reward screens share, in the theme's look: a dimmed overlay that takes every tap, a sheet on it
/// with a heading, buttons for coins, videos and closing, and a confetti burst.
/// </summary>
internal static class RewardLayout
{
    private const int ConfettiPieces = 28;
    private const float ConfettiSize = 26f;

    private static readonly Color[] s_Confetti =
        [UiTheme.Coin, UiTheme.Primary, UiTheme.Selected, UiTheme.Go, UiTheme.Video, Color.White];

    /// <summary>A full-screen overlay dimming what is under it, hidden until it is opened.</summary>
    public static SceneObject Overlay(string name, Transform parent)
    {
        var o = UiLayout.Stretched(name, parent);
        UiLayout.Fill(o, UiTheme.Dim, catchesTaps: true);
        return o;
    }

    /// <summary>A raised sheet centred on its parent, <paramref name="offset"/> from the centre.</summary>
    public static SceneObject Sheet(Transform parent, Vector2 size, Vector2 offset)
    {
        var sheet = UiLayout.Box("Sheet", parent, new Vector2(0.5f, 0.5f), size, offset);
        UiLayout.Card(sheet, UiTheme.Surface);
        return sheet;
    }

    /// <summary>A heading in the heading font, <paramref name="fromTop"/> below the parent's top edge.</summary>
    public static Label Heading(Transform parent, string text, float fromTop, float size = UiTheme.TitleSize, Color? color = null) =>
        UiLayout.Text(UiLayout.TopBand("Heading", parent, fromTop, size * 1.2f), text, UiTheme.HeadingFont, size, color ?? UiTheme.Coin);

    /// <summary>A line of body text.</summary>
    public static Label Caption(SceneObject o, string text, float size = UiTheme.BodySize, Color? color = null)
    {
        var label = UiLayout.Text(o, text, UiTheme.BodyBoldFont, size, color ?? UiTheme.Text);
        label.Wrap = true;
        return label;
    }

    /// <summary>The round close cross in the top right corner of <paramref name="parent"/>.</summary>
    public static SceneObject CloseCross(Transform parent)
    {
        var close = UiLayout.Box("Close", parent, Vector2.One, new Vector2(120f, 120f), new Vector2(-24f, -24f));
        UiLayout.Card(close, UiTheme.Raised, catchesTaps: true, sprite: UiArt.Circle);
        var cross = UiLayout.Stretched("Cross", close.Transform);
        cross.RectTransform!.OffsetMin = new Vector2(30f, 30f);
        cross.RectTransform.OffsetMax = new Vector2(-30f, -30f);
        UiLayout.Picture(cross, UiArt.IconClose, Color.White);
        return close;
    }

    /// <summary>An engine button on <paramref name="o"/>, dimming its card while pressed.</summary>
    public static Button PlainButton(SceneObject o)
    {
        var button = o.AddComponent<Button>();
        button.TargetGraphic = o.Transform.Find("Body")?.SceneObject.GetComponent<Image>();
        return button;
    }

    /// <summary>A rounded button in <paramref name="color"/> with a label; <paramref name="icon"/>, when given, sits on its left.</summary>
    public static SceneObject LabelledBox(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string label, Color color,
        Sprite? icon = null, float textSize = UiTheme.HeadingSize)
    {
        var o = UiLayout.Box(name, parent, anchor, size, offset);
        UiLayout.Card(o, color, catchesTaps: true);
        var text = UiLayout.Stretched("Label", o.Transform);
        UiLayout.Text(text, label, UiTheme.HeadingFont, textSize, UiLayout.InkOn(color)).Wrap = true;
        if (icon == null) return o;
        float side = size.Y * 0.62f;
        var glyph = UiLayout.Box("Icon", o.Transform, new Vector2(0f, 0.5f), new Vector2(side, side), new Vector2(size.Y * 0.22f, 0f));
        UiLayout.Picture(glyph, icon, Color.White);
        text.RectTransform!.OffsetMin = new Vector2(side + size.Y * 0.3f, 0f);
        return o;
    }

    /// <summary>A confetti burst on <paramref name="parent"/>'s centre, in the theme's bright colours.</summary>
    public static UIParticleBurst Confetti(Transform parent, string name = "Confetti")
    {
        var o = UiLayout.Box(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var pieces = new Image[ConfettiPieces];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = UiLayout.Box("Piece" + i, o.Transform, new Vector2(0.5f, 0.5f),
                new Vector2(ConfettiSize, ConfettiSize * (i % 2 == 0 ? 0.5f : 1f)), Vector2.Zero);
            pieces[i] = UiLayout.Fill(piece, s_Confetti[i % s_Confetti.Length], i % 3 == 0 ? UiArt.Circle : null);
        }
        var burst = o.AddComponent<UIParticleBurst>();
        burst.pieces = pieces;
        return burst;
    }

    /// <summary>A label for a coin amount, in gold.</summary>
    public static Label Amount(SceneObject o, string text, float size) =>
        UiLayout.Text(o, text, UiTheme.HeadingFont, size, UiTheme.Coin);

    /// <summary>The sample of a font item, written in its own font.</summary>
    public static Label FontSample(SceneObject o, float size) => UiLayout.Text(o, "Aa", UiTheme.HeadingFont, size, UiTheme.Text);
}
