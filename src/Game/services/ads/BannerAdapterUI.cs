using System.Numerics;
using Kitroom.Engine.Scene;

/// <summary>Lifts the bottom edge of a screen's content above the banner while one is shown.</summary>
public class BannerAdapterUI : BannerStateAdapter
{
    public RectTransform? m_ScreenHolder;
    public float m_BannerHeight;

    public override void SwitchBannerState()
    {
        if (m_ScreenHolder == null) return;
        m_ScreenHolder.OffsetMin = new Vector2(0f, BrannicAdsManager.IsBannerShown ? m_BannerHeight : 0f);
    }
}
