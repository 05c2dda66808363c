using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

/// <summary>
/// The scene object of the mediation layer: it survives scene loads, runs the layer's clocks and draws the
/// banner and the advert panel, as the loaded <see cref="IAdvertLayout"/> builds them, on a canvas above every other.
/// </summary>
internal sealed class AdMediationHost : Component
{
    private const int CanvasOrder = 10000;

    private SceneObject? m_Banner;
    private IAdvertPanel? m_Panel;

    protected override void Awake()
    {
        SceneObject.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        if (GameAssets.FindAll<IAdvertLayout>() is [var layout, ..])
        {
            m_Banner = layout.BuildBanner(Transform);
            m_Panel = layout.BuildPanel(Transform);
        }
        else
        {
            Log.Error("No advert layout is loaded: adverts run without being seen.");
        }
        Refresh();
    }

    protected override void Update() => AdMediation.Tick(Time.UnscaledDeltaTime);

    protected override void OnDestroy() => AdMediation.Forget(this);

    /// <summary>Brings the banner and the panel in line with the layer's state.</summary>
    internal void Refresh()
    {
        m_Banner?.SetActive(AdMediation.BannerState == BannerState.Shown);
        m_Panel?.Show(AdMediation.Showing);
    }
}
