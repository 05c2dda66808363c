using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Guidance;

/// <summary>How the guidance pieces are placed and dressed on the canvas, in 1080 × 1920 units.</summary>
internal static class GuidanceLayout
{
    /// <summary>An element of <paramref name="size"/> whose <paramref name="pivot"/> (centre by default) sits on <paramref name="at"/>.</summary>
    public static SceneObject At(string name, Transform parent, HintPoint at, Vector2 size, Vector2? pivot = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.RectTransform!;
        rt.AnchorMin = at.Anchor;
        rt.AnchorMax = at.Anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = at.Position;
        return o;
    }

    /// <summary>An element centred on its parent's middle, offset by <paramref name="position"/>.</summary>
    public static SceneObject Centred(string name, Transform parent, Vector2 position, Vector2 size) =>
        At(name, parent, new HintPoint(HintPoint.Middle, position), size);

    /// <summary>A picture that never takes a tap: hints and clips only show, the screens below stay in play.</summary>
    public static Image Picture(SceneObject o, Sprite sprite, Color color, ImageType type = ImageType.Simple)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        image.PreserveAspect = type == ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture shown part way, filled from one side (bars, trails, paint rising on a shirt).</summary>
    public static Image Filled(SceneObject o, Sprite sprite, Color color, FillMethod method, FillOrigin origin, float amount)
    {
        var image = Picture(o, sprite, color, ImageType.Filled);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }
}
