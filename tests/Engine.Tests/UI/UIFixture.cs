using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

/// <summary>A 1080 × 1920 screen (canvas scale 1, so canvas units are pixels) and helpers to build and tap elements.</summary>
public abstract class UIFixture : WorldFixture
{
    protected UIFixture() => Screen.SetSize(1080, 1920);

    protected static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = SceneObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with the default anchors (the parent's centre), pivot and size.</summary>
    protected static RectTransform Child(string name, Transform parent) => SceneObject.CreateUI(name, parent).RectTransform!;

    /// <summary>An element whose lower-left corner sits at (x, y) from its parent's lower-left corner.</summary>
    protected static RectTransform Element(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = SceneObject.CreateUI(name, parent).RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>An element with a plain image: a raycast target.</summary>
    protected static Image Panel(string name, Transform parent, float x, float y, float width, float height) =>
        Element(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();

    protected void Tap(float x, float y) => Gesture(new Vector2(x, y));

    /// <summary>A press, one frame at each point of the path, then a release.</summary>
    protected void Gesture(Vector2 press, params Vector2[] path)
    {
        Driver.PointerDown(press.X, press.Y);
        Step();
        foreach (var p in path)
        {
            Driver.DragTo(p.X, p.Y);
            Step();
        }
        Driver.PointerUp();
        Step();
    }

    protected static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Rect expected, Rect actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
}
