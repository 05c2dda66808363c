/*
 * Checks what the bar, the circle and the dots show and which events they raise while their value
 * is driven by hand. Handlers write into the shared m_Heard list, so the tests compare the order
 * of updates and completion as well as their number. Widget builds the objects the bar and circle
 * work on and leaves them inactive, so that a test can set fields and subscribe before activating
 * them.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The three general progress widgets: a slider bar, a radial circle and a row of dots.</summary>
public sealed class ProgressWidgetTests : ProgressionWorld
{
    private readonly List<string> m_Heard = new();

    /// <summary>A widget object with its fill image one level down and its number label beside it.</summary>
    private static SceneObject Widget(out Image fill, out Label units)
    {
        // The root stays inactive until the caller has finished with it. Activated earlier, a bar
        // would raise its first update before any handler was attached.
        var root = SceneObject.CreateUI("Widget", null);
        root.SetActive(false);
        var track = SceneObject.CreateUI("Track", root.Transform);
        fill = SceneObject.CreateUI("FillBackground", track.Transform).AddComponent<Image>();
        units = SceneObject.CreateUI("Units", root.Transform).AddComponent<Label>();
        return root;
    }

    private ProgressBar Bar(bool reverse, bool percent, out Slider slider, out Image fill, out Label units)
    {
        var root = Widget(out fill, out units);
        slider = root.AddComponent<Slider>();
        var bar = root.AddComponent<ProgressBar>();
        bar.isReverse = reverse;
        bar.percentMode = percent;
        bar.displayUnits = true;
        bar.mainColor = Color.Red;
        bar.unitsColor = Color.Blue;
        // The handlers are attached before activation because the bar reports its starting value
        // at that point: 0 for a plain bar, 1 for a reversed one.
        bar.OnUpdate += () => m_Heard.Add("update " + bar.fillValue);
        bar.OnComplete += () => m_Heard.Add("complete");
        root.SetActive(true);
        return bar;
    }

    [Fact]
    public void A_bar_shows_its_value_on_the_slider_and_as_a_percentage_until_it_completes_once()
    {
        var bar = Bar(reverse: false, percent: true, out var slider, out var fill, out var units);
        Assert.Equal((Color.Red, Color.Blue, true), (fill.Color, units.Color, units.Enabled));
        Assert.Equal(["update 0"], m_Heard);

        // In percent mode 0.426 is 42.6 percent and shows as "43%". The value 1.7 is held to 1 and
        // raises the completion in place of an update, so the slider stays at 0.426. Setting 1
        // again raises nothing.
        bar.fillValue = 0.426f;
        Assert.Equal((0.426f, "43%"), (slider.Value, units.Text));
        bar.fillValue = 1.7f;
        bar.fillValue = 1f;

        Assert.Equal(["update 0", "update 0.426", "complete"], m_Heard);
        Assert.Equal(0.426f, slider.Value);
        Assert.Equal(1f, bar.fillValue);
    }

    [Fact]
    public void A_reversed_bar_starts_full_shows_the_value_and_ends_empty()
    {
        var bar = Bar(reverse: true, percent: false, out var slider, out _, out var units);
        Assert.Equal((1f, "1.00"), (slider.Value, units.Text));

        bar.fillValue = 0.5f;
        Assert.Equal("0.50", units.Text);
        // A reversed bar completes at the bottom of its range, so a value below zero ends it. As
        // with the plain bar, completion is heard without a further update.
        bar.fillValue = -2f;

        Assert.Equal(["update 1", "update 0.5", "complete"], m_Heard);
    }

    [Fact]
    public void A_circle_starts_at_start_and_completes_on_the_update_after_its_image_is_full()
    {
        var root = Widget(out var fill, out var units);
        // As the editor lays it out: a radial image that starts empty.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        var circle = root.AddComponent<ProgressCircle>();
        circle.OnUpdate += () => m_Heard.Add("update " + fill.FillAmount);
        circle.OnComplete += () => m_Heard.Add("complete");
        root.SetActive(true);
        // Unlike the bar, the circle is silent on activation and reports its start only after a
        // step.
        Assert.Empty(m_Heard);
        Step();
        Assert.False(units.Enabled);

        // The first assignment fills the image and raises "update 1". The second finds the image
        // already full and raises the completion. The third raises nothing more.
        circle.fillValue = 1f;
        circle.fillValue = 1f;
        circle.fillValue = 1f;

        Assert.Equal(["update 0", "update 1", "complete"], m_Heard);
    }

    [Fact]
    public void Dots_are_built_from_the_template_and_filled_one_step_at_a_time()
    {
        var root = SceneObject.CreateUI("Dots", null);
        var template = SceneObject.CreateUI("DotInstanciate", root.Transform);
        SceneObject.CreateUI("Fill", template.Transform).AddComponent<Image>();
        var dots = root.AddComponent<ProgressDots>();
        dots.numberDot = 3;
        dots.dotColor = Color.Green;
        dots.OnComplete += () => m_Heard.Add("complete");
        dots.OnUpdate += () => m_Heard.Add("dots " + dots.m_iCurrentDot);
        // After these two steps the root holds exactly the three numbered dots, and the template
        // is no longer among its children.
        Step(2);

        Assert.Equal(["dot_0", "dot_1", "dot_2"], Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name));
        Assert.All(dots.m_listDots, d => Assert.Equal((Color.Green, false), (d.m_fillImage!.Color, d.m_fillImage.SceneObject.ActiveSelf)));

        dots.NextStep();
        dots.NextStep();
        Assert.Equal([true, true, false], dots.m_listDots.Select(d => d.isEnable));
        // The third step reaches numberDot, and the completion is heard before its update. A
        // fourth step has nowhere to go: it repeats "dots 3" without a second completion. Stepping
        // back then gives 2 and hides the last fill.
        dots.NextStep();
        dots.NextStep();
        dots.PreviousStep();
        Assert.Equal([true, true, false], dots.m_listDots.Select(d => d.m_fillImage!.SceneObject.ActiveSelf));
        Assert.Equal(["dots 1", "dots 2", "complete", "dots 3", "dots 3", "dots 2"], m_Heard);

        // Reset has to clear both the position and the flag of each dot, since the two are kept
        // separately.
        dots.Reset();
        Assert.Equal(0, dots.m_iCurrentDot);
        Assert.DoesNotContain(dots.m_listDots, d => d.isEnable);
    }
}
