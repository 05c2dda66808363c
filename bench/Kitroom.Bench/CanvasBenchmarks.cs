using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Bench;

/// <summary>
/// What the interface costs per frame on a busy screen: a scroll strip of cells (frame, icon, fill overlay,
/// price label each) over a panel, with a few radial fills. A frame where nothing changed should cost the
/// walk and the comparisons only, and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private const int Cells = 40;

    private Canvas m_Canvas = null!;
    private Image[] m_Fills = [];
    private readonly InputSnapshot m_Held = new() { PointerPosition = new Vector2(300, 200), PointerHeld = true, TouchCount = 1 };
    private float m_Amount;

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        Screen.SetSize(540, 960);
        m_Canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        var back = SceneObject.CreateUI("Back", m_Canvas.Transform).AddComponent<Image>();
        back.RectTransform!.Stretch();
        var strip = SceneObject.CreateUI("Strip", m_Canvas.Transform).RectTransform!;
        strip.SizeDelta = new Vector2(1000, 260);
        strip.SceneObject.AddComponent<RectMask>();
        strip.SceneObject.AddComponent<ScrollRect>().Vertical = false;
        var content = SceneObject.CreateUI("Content", strip).RectTransform!;
        content.SceneObject.AddComponent<HorizontalLayoutGroup>().FitToContent = true;
        var fills = new List<Image>();
        for (int i = 0; i < Cells; i++)
        {
            var cell = SceneObject.CreateUI("Cell" + i, content).RectTransform!;
            cell.SizeDelta = new Vector2(220, 240);
            cell.SceneObject.AddComponent<Image>().Type = ImageType.Sliced;
            SceneObject.CreateUI("Icon", cell).AddComponent<Image>().PreserveAspect = true;
            var fill = SceneObject.CreateUI("Fill", cell).AddComponent<Image>();
            fill.Type = ImageType.Filled;
            fill.FillAmount = 0.6f;
            fills.Add(fill);
            var price = SceneObject.CreateUI("Price", cell).AddComponent<Label>();
            price.Text = "$" + (i * 25).ToString("0.00");
            price.FontSize = 32;
        }
        m_Fills = fills.Take(4).ToArray();
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
        BuildAll();
    }

    [GlobalCleanup]
    public void Cleanup() => GameLoop.Reset();

    /// <summary>The renderer's engine side for one frame in which nothing changed.</summary>
    [Benchmark]
    public int UnchangedFrame() => BuildAll();

    /// <summary>The same with four radial fills animating, as progress bars do.</summary>
    [Benchmark]
    public int AnimatedFills()
    {
        m_Amount = m_Amount >= 1f ? 0f : m_Amount + 0.01f;
        foreach (var f in m_Fills)
        {
            f.FillMethod = FillMethod.Radial360;
            f.FillAmount = m_Amount;
        }
        return BuildAll();
    }

    /// <summary>Pointer dispatch while the pointer is held: no gesture under way, so only the check.</summary>
    [Benchmark]
    public void PointerHeld() => UIEvents.Process(m_Held);

    /// <summary>Finding the topmost graphic under a point among the cells.</summary>
    [Benchmark]
    public Graphic? Raycast() => UIEvents.Raycast(new Vector2(270, 480));

    private int BuildAll()
    {
        int vertices = 0;
        var list = m_Canvas.BuildDrawList();
        for (int i = 0; i < list.Count; i++) vertices += list[i].Graphic.GetMesh().VertexCount;
        return vertices;
    }
}
