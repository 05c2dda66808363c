/*
 * Checks that putting a crest on and taking it off changes the jersey's main paint map in a
 * reversible way. The constructor plays up to the logo step and sprays a stroke on the way, so the
 * map already holds paint that undo must preserve. Tests copy the map's raw pixels before and
 * after taps and compare the copies, while the last two also look at the buttons, cells and
 * tutorial hands.
 */
namespace Kitroom.Game.Tests.Design;

/// <summary>The logo step of a first level: crests 0 and 1 are owned.</summary>
public sealed class LogoTests : DesignHost
{
    public LogoTests()
    {
        LoadGame();
        ValidateUntil("Spray");
        var spray = (UIScreenStepPaint)Panel("Spray");
        TapCell(spray.scrollerCatA!, CellOf(spray.scrollerCatA!, 3));
        Stroke(new System.Numerics.Vector2(540f, 1000f), new System.Numerics.Vector2(100f, 60f));
        ValidateUntil("Logo");
    }

    /// <summary>
    /// ToArray makes a copy, so a snapshot keeps its pixels while later taps repaint the map.
    /// </summary>
    private static byte[] MainMap() => GameManager.Instance.jerseySelected!.paintableTexture!.Content.RawPixels.ToArray();

    private UIScreenStepLogo Screen => (UIScreenStepLogo)Panel("Logo");

    [Fact]
    public void A_second_logo_replaces_the_first_and_only_the_new_one_is_left()
    {
        var before = MainMap();
        TapCell("Logo", 1);
        // The reference picture: crest 1 printed with no other crest before it. The replacement
        // below must match it byte for byte, which fails if any of crest 0 remains.
        var onlySecond = MainMap();
        Assert.NotEqual(before, onlySecond);
        Tap(Screen.ReturnToStoreButton!.SceneObject);
        Step();
        Assert.Equal(before, MainMap());

        TapCell("Logo", 0);
        var first = MainMap();
        TapCell("Logo", 1);

        Assert.NotEqual(first, MainMap());
        Assert.Equal(onlySecond, MainMap());
    }

    [Fact]
    public void Undo_taps_with_no_crest_on_leave_the_paint_of_the_steps_before()
    {
        var before = MainMap();
        TapCell("Logo", 0);
        Tap(Screen.ReturnToStoreButton!.SceneObject);
        // The first tap removed the crest; this one and the next find none and must not reach back
        // to the sprayed stroke.
        Tap(Screen.ReturnToStoreButton.SceneObject);
        Tap(Screen.ReturnToStoreButton.SceneObject);
        Step();

        Assert.Equal(before, MainMap());
    }

    [Fact]
    public void The_undo_button_takes_the_crest_off_and_hides_validate()
    {
        var before = MainMap();
        TapCell("Logo", 0);
        TapCell("Logo", 1);
        Assert.True(Screen.btnValidate!.SceneObject.ActiveSelf);

        Tap(Screen.ReturnToStoreButton!.SceneObject);
        Step();

        Assert.Equal(before, MainMap());
        Assert.False(Screen.btnValidate.SceneObject.ActiveSelf);
        Assert.All(Screen.scroller!.items, cell => Assert.False(cell.m_bIsSelected));
    }

    [Fact]
    public void After_the_undo_button_the_hand_points_at_the_crests_again_and_not_at_the_hidden_validate()
    {
        var ui = UIManager.Instance;
        TapCell("Logo", 0);
        Assert.True(ui.ValidateItemTutorial!.m_Content!.ActiveSelf, "the first level points at validate once a crest is on");

        Tap(Screen.ReturnToStoreButton!.SceneObject);
        Step();

        Assert.False(ui.ValidateItemTutorial.m_Content.ActiveSelf);
        Assert.True(ui.ChoseLogoTutorial!.m_Content!.ActiveSelf);
    }
}
