using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

/// <summary>
/// The scene object of the mediation layer: it survives scene loads, runs the layer's clocks and draws the
/// banner and the advert panel on a canvas above every other.
/// </summary>
internal sealed class AdMediationHost : Component
{
    private const int CanvasOrder = 10000;
    private static readonly Color s_Strip = Color.FromHex("#111827");
    private static readonly Color s_StripText = Color.FromHex("#FACC15");

    private SceneObject m_Banner = null!;
    private AdvertPanel m_Panel = null!;

    protected override void Awake()
    {
        SceneObject.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        m_Banner = AdvertPanel.Element("Banner", Transform, Vector2.Zero, new Vector2(1f, 0f));
        m_Banner.RectTransform!.OffsetMax = new Vector2(0f, AdMediation.BannerHeight);
        // The strip takes the taps that land on it, as a real banner would.
        m_Banner.AddComponent<Image>().Color = s_Strip;
        AdvertPanel.Text(AdvertPanel.Element("Copy", m_Banner.Transform, Vector2.Zero, Vector2.One), 48f, s_StripText).Text =
            "KITROOM PRO SHOP  ·  New kits every week";
        m_Panel = AdvertPanel.Build(Transform);
        Refresh();
    }

    protected override void Update() => AdMediation.Tick(Time.UnscaledDeltaTime);

    protected override void OnDestroy() => AdMediation.Forget(this);

    /// <summary>Brings the banner and the panel in line with the layer's state.</summary>
    internal void Refresh()
    {
        if (m_Panel == null) return;
        m_Banner.SetActive(AdMediation.BannerState == BannerState.Shown);
        m_Panel.Show(AdMediation.Showing);
    }
}
