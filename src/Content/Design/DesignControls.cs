using System.Numerics;
using Kitroom.Content.Design.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Design;

/// <summary>
/// The buttons every design panel shares, placed for the thumb: validate at the right and return at the
/// left, both just above the item strip, clear of the jersey's hem.
/// </summary>
internal static class DesignControls
{
    /// <summary>Height above the screen's bottom edge of the row of controls over the strip.</summary>
    public const float RowFromBottom = ItemStrip.FromBottom + ItemStrip.Height + UiTheme.Gap;

    private static readonly Vector2 s_ValidateSize = new(400f, 150f);
    public const float RoundSize = 150f;

    /// <summary>The validate button of a screen with one strip, measured from the screen's bottom right: its centre and its size.</summary>
    public static (Vector2 Centre, Vector2 Size) ValidatePlace =>
        (new Vector2(-UiTheme.Gap - s_ValidateSize.X * 0.5f, RowFromBottom + s_ValidateSize.Y * 0.5f), s_ValidateSize);

    /// <summary>The validate button at the right, <paramref name="fromBottom"/> above the bottom edge; a <paramref name="height"/> fits it to a lower row.</summary>
    public static UIButton Validate(Transform parent, string label, float fromBottom = RowFromBottom, float? height = null)
    {
        var o = UiLayout.Placed("Validate", parent, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(s_ValidateSize.X, height ?? s_ValidateSize.Y), new Vector2(-UiTheme.Gap, fromBottom));
        return UiLayout.Button(o, label, UiTheme.Go);
    }

    /// <summary>
    /// A validate button whose first child is its icon (a tick) and then its label: a screen that gives the button
    /// two roles tints the icon and changes the words.
    /// </summary>
    public static (UIButton Button, Label Label) ValidateWithIcon(Transform parent, string label, float fromBottom)
    {
        var o = UiLayout.Placed("Validate", parent, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), s_ValidateSize,
            new Vector2(-UiTheme.Gap, fromBottom));
        UiLayout.Fill(o, UiTheme.Go, UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        var icon = UiLayout.Box("Icon", o.Transform, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(UiTheme.Gap, 0f));
        UiLayout.Picture(icon, UiArt.IconCheck, Color.White);
        var text = UiLayout.Stretched("Label", o.Transform);
        text.RectTransform!.OffsetMin = new Vector2(110f, 0f);
        var words = UiLayout.Text(text, label, UiTheme.HeadingFont, UiTheme.HeadingSize + 10f, UiTheme.Text);
        return (UiLayout.Pressable(o), words);
    }

    /// <summary>The return button: the theme's chevron, turned to point back.</summary>
    public static UIButton Return(Transform parent, float fromBottom = RowFromBottom)
    {
        var button = Round(parent, "Return", UiArt.IconNext, new Vector2(0f, 0f), new Vector2(UiTheme.Gap, fromBottom));
        button.Transform.Find("Mark")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return button;
    }

    /// <summary>A round button showing <paramref name="mark"/>, anchored and placed by its pivot at <paramref name="anchor"/>.</summary>
    public static UIButton Round(Transform parent, string name, Sprite mark, Vector2 anchor, Vector2 position, float size = RoundSize, Color? color = null)
    {
        var o = UiLayout.Placed(name, parent, anchor, anchor, anchor, new Vector2(size), position);
        UiLayout.Fill(o, color ?? UiTheme.Raised, UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        var icon = UiLayout.Stretched("Mark", o.Transform);
        icon.RectTransform!.OffsetMin = new Vector2(size * 0.2f);
        icon.RectTransform.OffsetMax = new Vector2(-size * 0.2f);
        UiLayout.Fill(icon, Color.White, mark);
        var button = o.AddComponent<UIButton>();
        button.scaleFx = true;
        button.scaleRatio = 0.92f;
        return button;
    }
}
