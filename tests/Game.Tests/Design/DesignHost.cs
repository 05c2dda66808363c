using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.UI;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Design;

/// <summary>The game scene on its design steps: the strips of the panels and their cells, found and touched as a player would.</summary>
public abstract class DesignHost : GameHost
{
    public static HorizontalScroller StripOf(UIScreenStep panel) =>
        (panel as UIScreenStepScroller)?.scroller ?? throw new InvalidOperationException(panel.StepName + " has no strip");

    public static ScrollItem CellOf(HorizontalScroller strip, int id) => strip.items.Single(cell => cell.itemIndex == id);

    public ScrollItem Cell(string stepName, int id) => CellOf(StripOf(Panel(stepName)), id);

    public void TapCell(string stepName, int id)
    {
        var strip = StripOf(Panel(stepName));
        TapCell(strip, CellOf(strip, id));
    }

    /// <summary>The strip's window on screen: where its cells can be touched.</summary>
    public static Rect WindowOf(HorizontalScroller strip) => UIEvents.ScreenRectOf((Kitroom.Engine.Scene.RectTransform)strip.scrollItemContainer!.Parent!);

    /// <summary>Slides the strip with the finger until the cell shows whole, then taps it.</summary>
    public void TapCell(HorizontalScroller strip, ScrollItem cell)
    {
        ValidateInstructions();
        Settle();
        for (int tries = 0; tries < 20; tries++)
        {
            var window = WindowOf(strip);
            var shown = UIEvents.ScreenRectOf(cell.RectTransform!);
            if (shown.X >= window.X - 0.5f && shown.XMax <= window.XMax + 0.5f) break;
            float shift = Math.Clamp(window.Center.X - shown.Center.X, -window.Width * 0.45f, window.Width * 0.45f);
            Drag(window.Center, window.Center + new Vector2(shift, 0f));
        }
        Tap(cell.SceneObject);
    }

    /// <summary>A panel just shown lets taps pass for a moment: wait until it takes them.</summary>
    public void Settle()
    {
        for (int i = 0; i < 60 && ShownPanel?.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }; i++) Step();
    }

    /// <summary>Validates step after step, as a player in a hurry, until <paramref name="step"/> is shown.</summary>
    public void ValidateUntil(string step)
    {
        for (int tries = 0; ShownStep != step; tries++)
        {
            if (tries == 20) throw new InvalidOperationException($"{step} never came; stuck on {ShownStep}");
            ValidateInstructions();
            TapValidate();
        }
        ValidateInstructions();
    }

    /// <summary>A spray or iron stroke: press, rest until paint flows, move by <paramref name="move"/>, lift.</summary>
    public void Stroke(Vector2 from, Vector2 move)
    {
        Input.PointerDown(from.X, from.Y);
        StepSeconds(1.2);
        for (int i = 1; i <= 20; i++)
        {
            var at = from + move * (i / 20f);
            Input.DragTo(at.X, at.Y);
            Step();
        }
        Input.PointerUp();
        Step(3);
    }

    /// <summary>Control and Z, as the desktop player undoes.</summary>
    public void PressUndo()
    {
        Input.HoldKey(Kitroom.Engine.Input.Key.LeftControl);
        Step();
        Input.PressKey(Kitroom.Engine.Input.Key.Z);
        Step(2);
        Input.SetKey(Kitroom.Engine.Input.Key.LeftControl, held: false);
        Step();
    }

    /// <summary>Presses, moves over a third of a second, rests a moment so nothing glides on, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from.X, from.Y);
        Step();
        for (int i = 1; i <= 20; i++)
        {
            var at = Vector2.Lerp(from, to, i / 20f);
            Input.DragTo(at.X, at.Y);
            Step();
        }
        Step(20);
        Input.PointerUp();
        Step(2);
    }
}
