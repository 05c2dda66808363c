/*
 * Measures the sticker preview on screen and compares it with what is stamped or where it ends up
 * after a drag. The constructor opens the step, clears the instructions and waits for the camera,
 * because the measurements depend on where the camera stands. One test projects the stamp's size
 * back to pixels; the other drags the preview beyond the window and back.
 */
using System.Numerics;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Design;

/// <summary>The sticker step opened in the step sandbox: a sticker picked, placed and stamped as a player would.</summary>
public sealed class StickerTests : DesignHost
{
    public StickerTests()
    {
        OpenStep("Stickers");
        ValidateInstructions();
        Settle();
        // The camera has come over from the kit room.
        StepSeconds(1.0);
    }

    private UIScreenStepStickers Screen => (UIScreenStepStickers)Panel("Stickers");

    private static StickerPreview Preview => UIManager.Instance.stickerPreview!;

    public static TheoryData<float> Wheel => new() { 0f, 3f, -4f };

    [Theory]
    [MemberData(nameof(Wheel))]
    public void A_stamp_is_as_big_on_the_jersey_as_the_preview_was_on_screen(float notches)
    {
        TapCell(Screen.scrollerCatA!, CellOf(Screen.scrollerCatA!, 1));
        StepSeconds(0.2);
        if (notches != 0f)
        {
            Input.Scroll(notches);
            Step();
        }
        // Measured before validating, while the preview is still the thing on screen.
        var preview = UIEvents.ScreenRectOf(Preview.stickerPreview!.RectTransform!);
        float previewSide = MathF.Max(preview.Width, preview.Height);

        Tap(Screen.btnValidate!.SceneObject);

        // The stamp's longer side, seen where it landed: its radius either side of the centre.
        var painter = GameManager.Instance.jerseyPainterManager!;
        var camera = painter.cameraPainterThrough!;
        Assert.True(Kitroom.Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(preview.Center), out var hit, float.PositiveInfinity), $"the preview {preview} lies over the jersey");
        // The decal radius is laid off on both sides of the hit point along the camera's right
        // axis, and the distance between the two projected ends is the stamp's width in pixels.
        var a = camera.WorldToScreenPoint(hit.Point - camera.Transform.Right * painter.painterDecal!.Radius);
        var b = camera.WorldToScreenPoint(hit.Point + camera.Transform.Right * painter.painterDecal.Radius);
        float stampSide = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

        // The tolerance is relative: a 200-pixel preview allows a difference of less than 6
        // pixels.
        Assert.True(MathF.Abs(stampSide - previewSide) < 0.03f * previewSide, $"the stamp is {stampSide:0} pixels across, the preview was {previewSide:0}");
    }

    [Fact]
    public void A_preview_dragged_out_of_the_window_stays_at_its_edge_and_can_be_brought_back()
    {
        TapCell(Screen.scrollerCatA!, CellOf(Screen.scrollerCatA!, 1));
        StepSeconds(0.2);
        var start = UIEvents.ScreenRectOf(Preview.stickerPreview!.RectTransform!).Center;

        Drag(start, new Vector2(-500f, 2400f));
        var left = UIEvents.ScreenRectOf(Preview.stickerPreview.RectTransform!).Center;
        // The target (-500, 2400) is held to the window's corner, x at 0 and y at 1920.
        Assert.Equal(new Vector2(0f, 1920f), left);

        // The centre sits on the corner, so the grab is 20 pixels inside, at (20, 1900). The end
        // point carries the same offset, which brings the centre back to its start.
        Drag(left + new Vector2(20f, -20f), start + new Vector2(20f, -20f));
        Assert.True(Vector2.Distance(start, UIEvents.ScreenRectOf(Preview.stickerPreview.RectTransform!).Center) < 1f, "the preview is back on the jersey");
    }
}
