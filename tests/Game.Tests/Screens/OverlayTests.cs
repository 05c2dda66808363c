/*
 * Checks what is drawn over the game: the cursor, the black screen's fades, the new store popup,
 * the delayed state screens and the coin counter. Each test loads the game itself, because some
 * must write a preference or change the culture first. Waits are set against the fade, delay or
 * camera move being tested.
 */
using System.Globalization;
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.Screens;

/// <summary>The overlay manager's cursor, fades and popup, the state screens, and the coin counter.</summary>
public sealed class OverlayTests : GameHost
{
    private static UIManager Overlays => UIManager.Instance;

    [Fact]
    public void The_cursor_sits_at_the_pointer_or_over_its_3D_target_plus_its_offset()
    {
        LoadGame();
        // The camera has come to the design stand.
        StepSeconds(1.1);
        Overlays.cursorPreviewOffset = new Vector3(0f, 60f, 0f);
        // The offset is added in screen pixels: a pointer at (300, 400) with (0, 60) puts the
        // cursor at (300, 460).
        Input.PointerDown(300, 400);
        Step();
        Assert.Equal(new Vector3(300f, 460f, 0f), Overlays.cursorPreview!.Transform.Position);

        var can = new Kitroom.Engine.Scene.SceneObject("can");
        can.Transform.Position = new Vector3(0f, 0f, 110f);
        // The target takes over from the pointer, which is still down, and the new offset replaces
        // the earlier one instead of adding to it.
        Overlays.ChangeCursorSpray(can.Transform, new Vector3(10f, 0f, 0f));
        Step();

        var seen = Overlays.cameraGame!.WorldToScreenPoint(can.Transform.Position);
        Assert.Equal(seen + new Vector3(10f, 0f, 0f), Overlays.cursorPreview.Transform.Position);
        Assert.Equal((Kitroom.Engine.UI.ImageType.Filled, 0f), (Overlays.cursorPreview.Type, Overlays.cursorPreview.FillAmount));
        Assert.False(Overlays.cursorPreview.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_of_no_time_still_reports_its_end_and_leaves_the_screen_black_and_blocking()
    {
        LoadGame();
        // The handlers write to one list, so it shows the order of the events and also that
        // neither is raised twice.
        var heard = new List<string>();
        Overlays.OnBlackScreenFadeInComplete += () => heard.Add("in");
        Overlays.OnBlackScreenFadeOutComplete += () => heard.Add("out");

        Overlays.FadeInBlackScreen(0f);
        Step(2);
        Assert.Equal(["in"], heard);
        Assert.Equal(Color.Black, Overlays.blackScreen!.Color);
        Assert.True(Overlays.blackScreen.RaycastTarget);

        Overlays.FadeOutBlackScreen(0.25f);
        StepSeconds(0.3);
        Assert.Equal(["in", "out"], heard);
        Assert.False(Overlays.blackScreen.RaycastTarget);
    }

    [Fact]
    public void The_basketball_store_popup_shows_once_after_the_third_level()
    {
        // The flag has to be stored before the load, which shows the popup and sets the flag back
        // to 0. That is why the second load below shows none.
        PrefStore.SetInt("DisplayBasketBallUnlock", 1);
        LoadGame();
        var popup = Overlays.NewStoreUnlocked!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal([false, false, true, false], popup.m_UnlockCategories.Select(c => c.ActiveSelf));
        Assert.Equal(0, PrefStore.GetInt("DisplayBasketBallUnlock"));

        Tap(popup.m_ContinueButton!.SceneObject);
        Assert.False(popup.SceneObject.ActiveSelf);

        LoadGame();
        // Read through the manager again, since the popup variable was taken from the earlier
        // load.
        Assert.False(Overlays.NewStoreUnlocked!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_state_screen_opens_after_its_delay_in_real_time_and_closes_at_once_when_the_state_moves_on()
    {
        LoadGame();
        var screens = ScreenManager.Instance;
        var confetti = screens.m_Screens.Single(s => s.ScreenState == GameStates.GameComplete);
        // With scaled time stopped, the screen can open only if its delay counts real time.
        Time.TimeScale = 0f;

        GameManager.Instance.LevelCompleted();
        Step();
        Assert.False(confetti.SceneObject.ActiveSelf);
        StepSeconds(screens.m_ScreenDelays[GameStates.GameComplete]);
        Assert.True(confetti.SceneObject.ActiveSelf);

        // Playing comes between so that returning to the completed state is a real change. With
        // its delay entry removed, the screen is up after one frame: no entry means no wait.
        GameManager.Instance.GameState = GameStates.Playing;
        Assert.False(confetti.SceneObject.ActiveSelf);
        screens.m_ScreenDelays.Remove(GameStates.GameComplete);
        GameManager.Instance.GameState = GameStates.GameComplete;
        Step();
        Assert.True(confetti.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_coin_counter_shows_the_balance_with_two_decimals_in_every_language_and_follows_it()
    {
        var culture = CultureInfo.CurrentCulture;
        // A language that writes a decimal comma and groups thousands with spaces.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The culture is cloned because the invariant one is read-only. A counter that followed it
        // would write 1234,50.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = " ";
        CultureInfo.CurrentCulture = comma;
        try
        {
            PrefStore.SetFloat("Money", 1234.5f);
            LoadGame();
            // The first level opens on a design screen, whose counter is shown.
            var counter = Kitroom.Engine.Scene.Objects.Find("Canvas")!.GetComponentsInChildren<MoneyUI>().Single(m => m.SceneObject.ActiveInHierarchy);
            Assert.Equal("$1234.50", counter.textMoney!.Text);

            // The sum is 1234.757, so the expected text also proves rounding: cutting off the
            // decimals would give 1234.75.
            JerseyProgressManager.Instance.AddMoney(0.257m);
            Assert.Equal("$1234.76", counter.textMoney.Text);
        }
        finally
        {
            // Restored even when an assertion fails, as the culture belongs to the thread and
            // would otherwise reach later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
