using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Interface;

/// <summary>The few ways the game scene places and dresses interface elements, in 1080 × 1920 canvas units.</summary>
internal static class UiLayout
{
    public const string HeadingFont = UiTheme.HeadingFont;

    public static SceneObject Stretched(string name, Transform parent)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.Stretch();
        return o;
    }

    /// <summary>A full-width band hanging <paramref name="fromTop"/> units below the parent's top edge.</summary>
    public static SceneObject TopBand(string name, Transform parent, float fromTop, float height) =>
        Placed(name, parent, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, height), new Vector2(0f, -fromTop));

    /// <summary>A box centred horizontally, <paramref name="fromBottom"/> units above the parent's bottom edge.</summary>
    public static SceneObject BottomBox(string name, Transform parent, float fromBottom, Vector2 size) =>
        Placed(name, parent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), size, new Vector2(0f, fromBottom));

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

    /// <summary>A big rounded button in <paramref name="color"/> with a white heading-font label, that dips when pressed.</summary>
    public static UIButton Button(SceneObject o, string label, Color color)
    {
        Fill(o, color, UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        Text(Stretched("Label", o.Transform), label, HeadingFont, 110f, Color.White);
        var button = o.AddComponent<UIButton>();
        button.scaleFx = true;
        button.scaleRatio = 0.94f;
        return button;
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
}
