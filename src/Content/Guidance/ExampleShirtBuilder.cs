using System.Numerics;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The example shirt of the design screens: a small card at the top right, just under the heading, showing the
/// shirt to copy; a tap brings it to the middle, three times the size. Built hidden: the shape step shows it.
/// </summary>
public static class ExampleShirtBuilder
{
    private static readonly Vector2 s_CardSize = new(190f, 230f);
    private static readonly Vector3 s_RestPosition = new(430f, 560f, 0f);
    private static readonly Vector3 s_ZoomedPosition = new(0f, 120f, 0f);
    private const float ZoomedScale = 3.2f;
    private const float Inset = 14f;

    public static ShirtExampleModel Build(Transform screen)
    {
        // The holder moves and scales; its card takes the taps and hands them up to it.
        var holder = GuidanceLayout.Centred("ExampleShirt", screen, new Vector2(s_RestPosition.X, s_RestPosition.Y), s_CardSize);
        UiLayout.Fill(GuidanceLayout.Centred("Shadow", holder.Transform, new Vector2(0f, -8f), s_CardSize), UiTheme.Shadow, UiArt.Rounded, ImageType.Sliced);
        var card = UiLayout.Stretched("Card", holder.Transform);
        UiLayout.Fill(card, UiTheme.Card, UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        var picture = UiLayout.Stretched("Preview", card.Transform);
        picture.RectTransform!.OffsetMin = new Vector2(Inset, Inset);
        picture.RectTransform.OffsetMax = new Vector2(-Inset, -Inset);
        var preview = GuidanceLayout.Picture(picture, CataloguePictures.Shared.StarPreviews[0], Color.White);
        var badge = GuidanceLayout.At("Zoom", card.Transform, new HintPoint(Vector2.One, new Vector2(-10f, -10f)), new Vector2(64f, 64f));
        GuidanceLayout.Picture(badge, ClipArt.Magnifier, Color.White);

        var example = holder.AddComponent<ShirtExampleModel>();
        example.m_Transform = holder.RectTransform;
        example.m_Preview = preview;
        example.m_InitialPosition = s_RestPosition;
        example.m_InitialScale = Vector3.One;
        example.m_ZoomedPosition = s_ZoomedPosition;
        example.m_ZoomedScale = new Vector3(ZoomedScale, ZoomedScale, 1f);
        holder.SetActive(false);
        return example;
    }
}
