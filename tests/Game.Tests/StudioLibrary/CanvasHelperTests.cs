/*
 * Tests how CanvasHelper anchors safe areas and reports screen changes. Helper builds a canvas
 * object, Screen.SetSize changes the screen, and Step advances frames so that the helpers can
 * react. The helper list, the sizes and the two change events are static, so the tests read them
 * from CanvasHelper itself, while two counters record how often each event fired.
 */
using System.Numerics;
using BrannicLibrary.Helpers;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.StudioLibrary;

public class CanvasHelperTests : StudioWorld
{
    private int m_Orientations, m_Resolutions;

    public CanvasHelperTests()
    {
        CanvasHelper.onOrientationChange += CountOrientation;
        CanvasHelper.onResolutionChange += CountResolution;
    }

    private void CountOrientation() => m_Orientations++;

    private void CountResolution() => m_Resolutions++;

    private static CanvasHelper Helper(string name, bool withSafeArea)
    {
        var o = SceneObject.CreateUI(name);
        // The object stays inactive until the canvas, the optional safe-area child and the helper
        // are all in place, so the helper first becomes active with its child present.
        o.SetActive(false);
        o.AddComponent<Canvas>();
        if (withSafeArea) SceneObject.CreateUI(CanvasHelper.SafeAreaName, o.Transform).RectTransform!.Stretch();
        var helper = o.AddComponent<CanvasHelper>();
        o.SetActive(true);
        return helper;
    }

    [Fact]
    public void The_safe_area_child_is_anchored_to_the_screen_s_safe_area_at_start()
    {
        Screen.SetSize(1000, 2000, new Rect(0, 100, 1000, 1800));
        var helper = Helper("canvas", withSafeArea: true);
        Step();
        // The safe rectangle starts at y = 100 and is 1800 high on a screen 2000 high: 100 / 2000
        // = 0.05 and 1900 / 2000 = 0.95.
        Assert.Equal(new Vector2(0f, 0.05f), helper.safeAreaTransform!.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), helper.safeAreaTransform.AnchorMax);
    }

    [Fact]
    public void Sizes_come_from_the_first_helper_and_the_first_safe_area()
    {
        var plain = Helper("plain", withSafeArea: false);
        var safe = Helper("safe", withSafeArea: true);
        Step();
        Assert.Equal([plain, safe], CanvasHelper.helpers);
        Assert.Equal(plain.canvasRect!.Size, CanvasHelper.GetCanvasSize());
        Assert.Equal(safe.safeAreaTransform!.Size, CanvasHelper.GetSafeAreaSize());
        Objects.Destroy(safe.SceneObject);
        Step();
        Assert.Equal([plain], CanvasHelper.helpers);
        // With the second canvas destroyed no safe area is left, so its size falls back to the
        // canvas size.
        Assert.Equal(CanvasHelper.GetCanvasSize(), CanvasHelper.GetSafeAreaSize());
    }

    [Fact]
    public void A_desktop_window_reports_each_new_size_once()
    {
        Helper("canvas", withSafeArea: false);
        Step();
        Screen.SetSize(1920, 1080);
        Step(3);
        Assert.Equal(1, m_Resolutions);
        Assert.True(CanvasHelper.isLandscape);
        Assert.Equal(0, m_Orientations);
    }

    [Fact]
    public void A_phone_turned_to_landscape_reports_it_once_and_re_anchors_every_safe_area_the_same_frame()
    {
        CanvasHelper.IsMobilePlatform = true;
        var first = Helper("first", withSafeArea: true);
        var second = Helper("second", withSafeArea: true);
        Step();
        Screen.SetSize(2000, 1000, new Rect(100, 0, 1800, 1000));
        Step();
        Assert.Equal(1, m_Orientations);
        Assert.True(CanvasHelper.isLandscape);
        foreach (var helper in new[] { first, second })
        {
            Assert.Equal(new Vector2(0.05f, 0f), helper.safeAreaTransform!.AnchorMin);
            Assert.Equal(new Vector2(0.95f, 1f), helper.safeAreaTransform.AnchorMax);
        }
        // Further frames at an unchanged size must add no report. On a mobile platform the turn
        // counts as an orientation change, not as a resolution change.
        Step(3);
        Assert.Equal(1, m_Orientations);
        Assert.Equal(0, m_Resolutions);
    }
}
