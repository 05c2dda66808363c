/*
 * Builds the hidden, tappable bubble as a small tree of interface objects and hands its icon image
 * and button to the ItemBubble it returns; the icon is given no picture here, and the object is
 * inactive on return.
 */
using System.Numerics;
using Kitroom.Content.Design.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Design;

/// <summary>The round bubble at the top left of a design screen that offers one locked item for a video: the item's icon and the video badge.</summary>
internal static class OfferBubble
{
    private const float Size = 190f;

    public static ItemBubble Build(Transform parent, float fromTop = 650f)
    {
        // The bubble hangs from the parent's top left corner with y running up, so the distance is
        // negated: 650 puts it that far below the top.
        var o = UiLayout.Placed("ItemBubble", parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Size), new Vector2(UiTheme.Gap, -fromTop));
        UiLayout.Fill(o, Color.White, CellArt.Selected, ImageType.Sliced, catchesTaps: true);
        var icon = UiLayout.Stretched("Icon", o.Transform);
        // Insets of 28 a side leave the icon 190 - 56 = 134 square.
        icon.RectTransform!.OffsetMin = new Vector2(28f);
        icon.RectTransform.OffsetMax = new Vector2(-28f);
        var bubble = o.AddComponent<ItemBubble>();
        bubble.m_Image = UiLayout.Fill(icon, Color.White);
        bubble.m_Image.PreserveAspect = true;
        var badge = UiLayout.Placed("Video", o.Transform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(86f), new Vector2(-10f, 10f));
        UiLayout.Picture(badge, UiArt.VideoBadge, Color.White);
        var button = o.AddComponent<UIButton>();
        button.scaleFx = true;
        button.scaleRatio = 0.92f;
        bubble.m_Button = button;
        o.SetActive(false);
        return bubble;
    }
}
