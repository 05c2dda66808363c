using System.Numerics;
using Kitroom.Engine.Scene;

/// <summary>Moves one element between two places, one for when a banner is shown and one for when none is.</summary>
public class UIElementBannerAdapter : BannerStateAdapter
{
    public RectTransform? m_UIElement;
    public Vector3 m_BannerOnPosition;
    public Vector3 m_BannerOffPosition;

    public override void SwitchBannerState()
    {
        if (m_UIElement == null) return;
        var position = BrannicAdsManager.IsBannerShown ? m_BannerOnPosition : m_BannerOffPosition;
        m_UIElement.AnchoredPosition = new Vector2(position.X, position.Y);
    }
}
