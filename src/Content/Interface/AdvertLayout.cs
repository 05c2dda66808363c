using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Interface;

/// <summary>The house adverts' look: a dark strip with the shop's line along the bottom, and <see cref="AdvertPanel"/>.</summary>
internal sealed class AdvertLayout : IAdvertLayout
{
    private static readonly Color s_Strip = Color.FromHex("#111827");

    public SceneObject BuildBanner(Transform canvas)
    {
        var banner = AdvertPanel.Element("Banner", canvas, Vector2.Zero, new Vector2(1f, 0f));
        banner.RectTransform!.OffsetMax = new Vector2(0f, AdMediation.BannerHeight);
        // The strip takes the taps that land on it, as a real banner would.
        banner.AddComponent<Image>().Color = s_Strip;
        AdvertPanel.Text(AdvertPanel.Element("Copy", banner.Transform, Vector2.Zero, Vector2.One), 48f, UiTheme.Coin).Text =
            "KITROOM PRO SHOP  ·  New kits every week";
        return banner;
    }

    public IAdvertPanel BuildPanel(Transform canvas) => AdvertPanel.Build(canvas);
}
