/*
 * Loads the game scene and checks the rect of the "Screens" holder. Its bottom offset goes from
 * zero to the banner height once a banner shows, and it sits directly under the safe-area object,
 * whose anchors follow the screen's safe rectangle.
 */
using BrannicLibrary.Helpers;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Flow;

public sealed class BannerLayoutTests : GameHost
{
    [Fact]
    public void The_screens_make_room_for_the_banner_while_it_shows()
    {
        LoadGame();
        var holder = Objects.Find("Screens")!.RectTransform!;
        Assert.Equal(0f, holder.OffsetMin.Y);

        BrannicAdsManager.ShowBanner("");
        StepSeconds(2);
        Assert.Equal(AdMediation.BannerHeight, holder.OffsetMin.Y);
    }

    [Fact]
    public void The_screens_keep_inside_the_safe_area()
    {
        Kitroom.Engine.Rendering.Screen.SetSize(1080, 1920, new Kitroom.Engine.Mathematics.Rect(0, 90, 1080, 1740));
        LoadGame();
        var safeArea = Objects.Find(CanvasHelper.SafeAreaName)!.RectTransform!;

        Assert.Equal(90f / 1920f, safeArea.AnchorMin.Y, 4);
        // The safe rectangle starts at y 90 and is 1740 high, so its top edge is 90 + 1740 = 1830
        // of 1920 pixels.
        Assert.Equal(1830f / 1920f, safeArea.AnchorMax.Y, 4);
        Assert.Same(safeArea, Objects.Find("Screens")!.Transform.Parent);
    }
}
