using Kitroom.Engine.Scene;

/// <summary>A layout piece that follows the banner: it re-applies its state whenever a banner comes or goes, and once when enabled.</summary>
public abstract class BannerStateAdapter : Component
{
    protected override void OnEnable()
    {
        BrannicAdsManager.OnBannerShown += SwitchBannerState;
        BrannicAdsManager.OnBannerHidden += SwitchBannerState;
        SwitchBannerState();
    }

    protected override void OnDisable()
    {
        BrannicAdsManager.OnBannerShown -= SwitchBannerState;
        BrannicAdsManager.OnBannerHidden -= SwitchBannerState;
    }

    public abstract void SwitchBannerState();
}
