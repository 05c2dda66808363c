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
}
