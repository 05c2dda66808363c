using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The spray screen: a bigger spray from the slider, a first colour sprayed over the whole body row by row, a
/// second colour over a band, a finish over the shoulders, then validate.
/// </summary>
public sealed class PaintPanelScript : PanelScript<UIScreenStepPaint>
{
    private const float StrokeSpeed = 34f;

    /// <summary>The hold delay and the ramp before paint flows, and a little more.</summary>
    private const float Rest = 1.25f;

    protected override IEnumerable<PlayerAction> Script(UIScreenStepPaint panel)
    {
        var step = ScreenStepManager.Instance.gameStepManager.m_currentStep as GameStep_Painter;
        var can = step?.sprayCan;
        var camera = Camera.Main;
        if (panel.m_spraySizeSlider is { } slider) yield return TapAt(UIEvents.ScreenRectOf(slider.RectTransform!), Rng.Range(0.65f, 0.95f));
        var tabs = new[] { panel.btnCategory_a, panel.btnCategory_b, panel.btnCategory_c, panel.btnCategory_d };
        if (can != null && camera != null)
        {
            var open = OpenPoint();
            foreach (var move in Pick(panel, tabs, 0)) yield return move;
            yield return new SprayStrokeAction(can.Transform, camera, open, Rows(-22f, 22f, 26f, -27f, 5.5f), StrokeSpeed, Rest);
            foreach (var move in Pick(panel, tabs, 0)) yield return move;
            float band = Rng.Range(-18f, 10f);
            yield return new SprayStrokeAction(can.Transform, camera, open, Rows(-20f, 20f, band + 8f, band, 4f), StrokeSpeed, Rest);
            foreach (var move in Pick(panel, tabs, Rng.Range(1, 4))) yield return move;
            yield return new SprayStrokeAction(can.Transform, camera, open, Rows(-25f, 25f, 25f, 15f, 5f), StrokeSpeed, Rest);
        }
        if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
    }

    /// <summary>Opens the tab and picks one of its unlocked paints.</summary>
    private static IEnumerable<PlayerAction> Pick(UIScreenStepPaint panel, UIButtonSticker?[] tabs, int tab)
    {
        if (tabs[tab] is { } button) yield return PlayerAction.Tap(button);
        foreach (var move in DesignMoves.PickFrom(panel.Strips.Strips[tab])) yield return move;
    }

    /// <summary>A zigzag from the top row to the bottom one, rows <paramref name="gap"/> apart.</summary>
    private static List<Vector2> Rows(float left, float right, float top, float bottom, float gap)
    {
        var points = new List<Vector2>();
        bool rightwards = true;
        for (float y = top; y >= bottom - 1e-3f; y -= gap)
        {
            points.Add(new Vector2(rightwards ? left : right, y));
            points.Add(new Vector2(rightwards ? right : left, y));
            rightwards = !rightwards;
        }
        return points;
    }

    /// <summary>Where the finger rests to start a stroke: the middle of the screen, over the jersey and clear of every control.</summary>
    private static Vector2 OpenPoint() => new(Kitroom.Engine.Rendering.Screen.Width * 0.5f, Kitroom.Engine.Rendering.Screen.Height * 0.55f);

    private static PlayerAction TapAt(Rect rect, float fraction) =>
        new TapPointAction(new Vector2(rect.Center.X, rect.Y + rect.Height * fraction));
}
