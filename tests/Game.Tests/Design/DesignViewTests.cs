/*
 * Checks the layout of the design steps by comparing rectangles and boxes rather than pictures.
 * One test projects the kit room's renderers through the settled game camera and uses InView to
 * prove that they are off screen. The others open a step and compare screen rectangles of the
 * hint, the keys, the example shirt and the validate button. Where a test needs its own window
 * size, it sets that before the game loads or the step opens.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Design;

/// <summary>What the design steps show: the camera settled on the stand in windows of every shape, and the heading.</summary>
public sealed class DesignViewTests : GameHost
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 1920, 720 }, { 1920, 600 }, { 2100, 600 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_kit_room_beside_the_stand_stays_out_of_the_design_view(int width, int height)
    {
        Screen.SetSize(width, height);
        LoadGame();
        // The camera travels to its start position over the tween's duration; measured earlier,
        // the view would be that of a camera still on its way. The extra half second is margin.
        StepSeconds(CameraManager.Instance.CameraPositions[CameraStates.Start].TweenDuration + 0.5);

        var camera = CameraManager.Instance.GameCamera!;
        // Vectors are rows in System.Numerics, so the view comes first and the projection second.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        foreach (var renderer in Objects.Find("Store")!.GetComponentsInChildren<Renderer>())
            Assert.False(InView(renderer.Bounds, viewProjection), $"{renderer.SceneObject.Name} of the kit room shows beside the stand in a {width} × {height} window");
    }

    public static TheoryData<string> DesignSteps => new() { "Shape", "Texture", "Spray", "Stickers", "Logo", "Number", "Name", "Iron", "Folding" };

    [Theory]
    [MemberData(nameof(DesignSteps))]
    public void The_hint_under_the_title_keeps_clear_of_the_key_display_and_the_example_shirt(string step)
    {
        LoadGame();
        Sequencer.ShowScreenStep(IndexOf(step));
        Step();

        var hint = ShownPanel!.Transform.Find("Hint")!.SceneObject.GetComponent<Kitroom.Engine.UI.Label>()!;
        var band = Kitroom.Engine.UI.UIEvents.ScreenRectOf(hint.RectTransform!);
        // The label's rectangle may be wider than its words, so the width of the text itself is
        // measured and laid around the middle of the band. This holds as long as the hint is
        // centred.
        float width = Kitroom.Engine.Text.TextRenderer.Measure(hint.Text, hint.Font!, hint.FontSize).Width;
        var text = new Rect(band.Center.X - width / 2f, band.Y, width, band.Height);
        var keys = Kitroom.Engine.UI.UIEvents.ScreenRectOf(Sequencer.UIScreenManager.currentScreen!.Transform.Find("Keys")!.SceneObject.RectTransform!);
        var example = Kitroom.Engine.UI.UIEvents.ScreenRectOf(GameManager.Instance.tutorialExample!.RectTransform!);

        // A gap of a few pixels between them, so that they read as two things.
        const float gap = 12f;
        Assert.True(text.X >= keys.XMax + gap, $"\"{hint.Text}\" ({text.X:0}..{text.XMax:0}) clears the keys (to {keys.XMax:0})");
        Assert.True(text.XMax <= example.X - gap, $"\"{hint.Text}\" ({text.X:0}..{text.XMax:0}) clears the example shirt (from {example.X:0})");
    }

    [Theory]
    [InlineData("Number")]
    [InlineData("Name")]
    public void In_a_wide_window_the_keyboard_and_its_controls_stay_together_in_the_middle(string step)
    {
        Screen.SetSize(1280, 720);
        OpenStep(step);
        var panel = ShownPanel!;
        // As the sheet and the first key show them.
        (panel as UIScreenStepNumber)?.bottomView!.SetActive(true);
        panel.GetComponent<UIScreenStepValidate>()!.btnValidate!.SceneObject.SetActive(true);
        Step();

        var keys = panel.GetComponentsInChildren<KeyboardButtonController>().Select(k => Kitroom.Engine.UI.UIEvents.ScreenRectOf(k.SceneObject.RectTransform!)).ToList();
        // The outer edges of all the keys together: their midpoint is held against 640, half the
        // window's width of 1280, and the validate button must fit between them.
        float left = keys.Min(k => k.X), right = keys.Max(k => k.XMax);
        var validate = Kitroom.Engine.UI.UIEvents.ScreenRectOf(panel.GetComponent<UIScreenStepValidate>()!.btnValidate!.SceneObject.RectTransform!);

        Assert.True(Math.Abs(640f - (left + right) / 2f) < 2f, $"the keys run from {left:0} to {right:0}");
        Assert.True(validate.X >= left && validate.XMax <= right, $"validate {validate} is over the keys, {left:0} to {right:0}");
    }

    /// <summary>Whether any of the box may show: false only when all its corners lie beyond one side of the view.</summary>
    private static bool InView(Bounds box, Matrix4x4 viewProjection)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the minimum or maximum on X, Y and Z, so 0 to 7 visit
            // each corner once. For example, 5 is binary 101: maximum X, minimum Y, maximum Z.
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
        }
        for (int axis = 0; axis < 3; axis++)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                bool allBeyond = true;
                // Compares with W instead of dividing by it, which keeps corners behind the
                // camera, where W is negative, from flipping to the other side. With side -1, x =
                // -3 and W = 2, 3 > 2 puts the corner beyond the left edge.
                foreach (var c in corners) allBeyond &= side * c[axis] > c.W;
                if (allBeyond) return false;
            }
        // A box near a corner of the view can miss it without lying wholly beyond one side, and
        // still counts as in view. The test may therefore fail on a near miss, but does not pass a
        // box that shows.
        return true;
    }
}
