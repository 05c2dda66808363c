using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Design;

/// <summary>
/// The spray-size slider: an upright track at the right edge, filled from the bottom, a small dot below and a
/// big one above. Its foot leaves room over the validate button for the row of preset sizes.
/// </summary>
internal static class SpraySizeSlider
{
    private const float Width = 96f;
    private const float FromBottom = SpraySizePresets.FromBottom + SpraySizePresets.Size + 80f;
    private const float Length = 450f;
    private const float Handle = 92f;

    public static Slider Build(Transform parent)
    {
        var o = UiLayout.Placed("SpraySize", parent, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(Width, Length), new Vector2(-UiTheme.Gap, FromBottom));
        UiLayout.Fill(o, UiTheme.Night.WithAlpha(0.8f), UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        var area = UiLayout.Stretched("Track", o.Transform);
        area.RectTransform!.OffsetMin = new Vector2(0f, Handle * 0.5f);
        area.RectTransform.OffsetMax = new Vector2(0f, -Handle * 0.5f);

        var fill = UiLayout.Stretched("Fill", area.Transform);
        UiLayout.Fill(fill, UiTheme.Go, UiArt.Rounded, ImageType.Sliced);
        fill.RectTransform!.OffsetMin = new Vector2(22f, -Handle * 0.3f);
        fill.RectTransform.OffsetMax = new Vector2(-22f, 0f);

        var handle = UiLayout.Placed("Handle", area.Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-4f, Handle), Vector2.Zero);
        UiLayout.Fill(handle, Color.White, UiArt.Rounded, ImageType.Sliced);
        Dot(o.Transform, "Small", 26f, new Vector2(0.5f, 0f), -44f);
        Dot(o.Transform, "Big", 62f, new Vector2(0.5f, 1f), 58f);

        var slider = o.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>A plain round mark of the smallest or largest spray, just outside an end of the track.</summary>
    private static void Dot(Transform parent, string name, float size, Vector2 anchor, float offset)
    {
        var o = UiLayout.Placed(name, parent, anchor, anchor, new Vector2(0.5f), new Vector2(size), new Vector2(0f, offset));
        UiLayout.Fill(o, UiTheme.Text, UiArt.Circle);
    }
}
