/*
 * Holds and moves a simulated finger over the jersey and checks when paint starts, stops and can
 * be undone. The constructor plays to the spray step and picks a red, so a press on the chest is
 * ready to paint. Most timing tests copy the main map first and compare it after a number of
 * simulated seconds; the painter's flags tell the waiting, ramping and flowing phases apart. The
 * remaining tests cover the spray size, its storage across a relaunch, and the offer bubble that
 * unlocks a finish.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Design;

/// <summary>Spraying on the first level: a red picked in tab A, then the finger on the chest.</summary>
public sealed class SprayTests : DesignHost
{
    private static readonly Vector2 Chest = new(540f, 1000f);
    private const int Red = 2;

    private readonly global::Jersey m_Jersey;

    public SprayTests()
    {
        LoadGame();
        ValidateUntil("Spray");
        TapCell(Screen.scrollerCatA!, CellOf(Screen.scrollerCatA!, Red));
        m_Jersey = GameManager.Instance.jerseySelected!;
    }

    private UIScreenStepPaint Screen => (UIScreenStepPaint)Panel("Spray");

    private static PainterManager Painter => GameManager.Instance.jerseyPainterManager!;

    /// <summary>
    /// Copied out so that a later stroke does not alter a snapshot taken earlier.
    /// </summary>
    private byte[] MainMap() => m_Jersey.paintableTexture!.Content.RawPixels.ToArray();

    [Fact]
    public void Paint_flows_after_the_hold_delay_and_the_ramp_and_not_before()
    {
        var clean = MainMap();
        Input.PointerDown(Chest.X, Chest.Y);
        // At 0.55 seconds the hold is still counting. By 0.65 painting has begun but the segment
        // painter is off, by 1.15 it is on, and by 1.35 the map has changed.
        StepSeconds(0.55);
        Assert.False(Painter.m_CurrentlyPainting);

        StepSeconds(0.1);
        Assert.True(Painter.m_CurrentlyPainting);
        Assert.False(Painter.paintHitThrough!.Enabled);
        Assert.Equal(clean, MainMap());

        StepSeconds(0.5);
        Assert.True(Painter.paintHitThrough.Enabled);
        Assert.True(Screen.scrollerCatA!.items.Count > 0 && GameStep.sprayCan!.sprayPt!.IsPlaying);
        StepSeconds(0.2);
        Assert.NotEqual(clean, MainMap());
        // The field of view narrows to 58 degrees while spraying; after release it is expected
        // back at 60.
        Assert.Equal(58f, Painter.cameraPainterThrough!.FieldOfView, 0.01f);
    }

    [Fact]
    public void Moving_ten_pixels_during_the_delay_starts_the_wait_again()
    {
        var clean = MainMap();
        Input.PointerDown(Chest.X, Chest.Y);
        StepSeconds(0.4);
        // Twelve pixels is past the ten-pixel tolerance. The press is then 1.15 seconds old, long
        // enough for paint had the finger stayed still, yet only 0.75 seconds have passed since
        // the move.
        Input.DragTo(Chest.X + 12f, Chest.Y);
        StepSeconds(0.75);
        Assert.Equal(clean, MainMap());
        Assert.False(Painter.paintHitThrough!.Enabled);

        StepSeconds(0.7);
        Assert.True(Painter.paintHitThrough.Enabled);
    }

    [Fact]
    public void Releasing_during_the_ramp_stops_everything_and_the_camera_comes_back()
    {
        var clean = MainMap();
        Input.PointerDown(Chest.X, Chest.Y);
        // Falls between the end of the hold, before 0.65 seconds, and the start of the flow, after
        // it, so the release comes during the ramp.
        StepSeconds(0.8);
        Input.PointerUp();
        StepSeconds(1.0);

        Assert.Equal(clean, MainMap());
        Assert.False(Painter.paintHitThrough!.Enabled);
        Assert.False(Painter.m_CurrentlyPainting);
        Assert.Equal(60f, Painter.cameraPainterThrough!.FieldOfView, 0.01f);
    }

    [Theory]
    [InlineData("slider")]
    [InlineData("validate")]
    [InlineData("band")]
    public void A_press_that_starts_on_the_interface_or_in_the_bottom_band_never_paints(string where)
    {
        var clean = MainMap();
        var at = where switch
        {
            "slider" => UIEvents.ScreenRectOf(Screen.m_spraySizeSlider!.RectTransform!).Center,
            "validate" => UIEvents.ScreenRectOf(Screen.btnValidate!.RectTransform!).Center + new Vector2(0f, 40f),
            _ => new Vector2(540f, 200f),
        };
        var canBefore = GameStep.sprayCan!.Transform.Position;
        Input.PointerDown(at.X, at.Y);
        StepSeconds(0.3);
        // The finger ends on the chest and stays there for two seconds, far longer than painting
        // needs. Only the place where the press began can keep the paint off.
        Input.DragTo(Chest.X, Chest.Y);
        StepSeconds(2.0);

        Assert.Equal(clean, MainMap());
        Assert.Equal(canBefore, GameStep.sprayCan.Transform.Position);
    }

    [Fact]
    public void Control_z_takes_the_strokes_off_one_by_one_and_never_past_the_step_start()
    {
        var clean = MainMap();
        Stroke(Chest, new Vector2(0f, 80f));
        var one = MainMap();
        Stroke(Chest, new Vector2(120f, 0f));
        Assert.NotEqual(one, MainMap());

        PressUndo();
        Assert.Equal(one, MainMap());
        PressUndo();
        Assert.Equal(clean, MainMap());
        // Both strokes are already gone, so this extra undo has nothing left to take and must
        // leave the clean map.
        PressUndo();
        Assert.Equal(clean, MainMap());
    }

    /// <summary>
    /// The slider maps 0 to 1 onto a radius of 1 to 7, so radius 3 puts it at one third and radius
    /// 5 at two thirds. The replace size equals the radius for the two smaller presets but is 3.75
    /// for the largest.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 2f, 75f)]
    [InlineData(1, 3f, 3f, 100f)]
    [InlineData(2, 5f, 3.75f, 125f)]
    public void A_preset_button_sets_its_size_lights_alone_and_moves_the_slider_until_the_slider_is_dragged(int preset, float radius, float replace, float ring)
    {
        var buttons = new[] { Screen.spraySizeButtonA!, Screen.spraySizeButtonB!, Screen.spraySizeButtonC! };
        Tap(buttons[preset].SceneObject);

        Assert.Equal((radius, replace), (Painter.m_fSizeSprayColor, Painter.m_fSizeSprayReplace));
        Assert.Equal(ring, UIManager.Instance.cursorPreview!.RectTransform!.SizeDelta.X);
        Assert.Equal(radius, 1f + 6f * Screen.m_spraySizeSlider!.Value, 0.001f);
        Assert.Equal(Screen.m_spraySizeSlider.Value, Kitroom.Engine.Storage.PrefStore.GetFloat("_SpraySize"));
        Assert.Equal(buttons.Select((_, i) => i == preset), buttons.Select(Lit));

        var track = UIEvents.ScreenRectOf(Screen.m_spraySizeSlider.RectTransform!);
        // Dragging to the top of the track picks a size by hand, after which no preset may stay
        // lit.
        Drag(track.Center, new Vector2(track.Center.X, track.YMax));
        Assert.True(Screen.m_spraySizeSlider.Value > 0.9f);
        Assert.DoesNotContain(true, buttons.Select(Lit));
    }

    [Fact]
    public void The_preset_chosen_is_the_size_of_the_next_level()
    {
        Tap(Screen.spraySizeButtonC!.SceneObject);
        // Starting again shows that the size comes from the store and not from objects left in
        // memory.
        Relaunch();
        LoadGame();
        ValidateUntil("Spray");

        Assert.Equal(5f, Painter.m_fSizeSprayColor, 0.001f);
        Assert.True(Lit(Screen.spraySizeButtonC!));
    }

    private static bool Lit(SpraySizeButton button) => button.buttonFill!.Sprite == button.Select;

    private GameStep_Painter GameStep => (GameStep_Painter)Sequencer.screenSteps[IndexOf("Spray")].gameScreenStep!;

    [Fact]
    public void The_offer_bubbles_video_unlocks_its_finish_opens_its_tab_and_chooses_it()
    {
        var bubble = Screen.ItemBubble!;
        var offered = Screen.ItemBubbleObject!;
        Assert.True(bubble.SceneObject.ActiveSelf, "a locked finish is offered");
        Assert.False(offered.unlock);
        // The distance from colorCatA gives the tab index, 0 being tab A. The offer must lie in
        // another tab, or the check that its tab opens would prove nothing.
        int tab = Screen.m_BubbleCategory - Management.JerseyProgressManager.JerseyProgressCatergories.colorCatA;
        Assert.NotEqual(0, tab);

        Tap(bubble.SceneObject);
        Assert.NotNull(AdMediation.Showing);
        // Waits just past the reward time, so the advert has earned its reward before it is
        // closed.
        StepSeconds(AdMediation.RewardedSeconds + 0.1);
        Tap(Objects.FindObjectOfType<AdvertPanel>()!.CloseButton.SceneObject);
        Step(2);

        Assert.True(offered.unlock);
        Assert.False(bubble.SceneObject.ActiveSelf);
        Assert.Equal(tab, Screen.Strips.Open);
        Assert.Equal(offered.id, Screen.Strips.Strips[tab]!.m_currentItemSelected?.itemIndex);
    }
}
