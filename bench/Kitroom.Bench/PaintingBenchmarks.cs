using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Input;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// Painting on the real design area: the default jersey with its five 512 × 512 maps and the ironing film.
/// A spray stroke lays all five maps each frame, a name stamp is the largest decal the game paints, ironing
/// counts the film as it goes, and the logo and sticker steps store and restore whole maps for undo.
/// </summary>
[MemoryDiagnoser]
public class PaintingBenchmarks
{
    /// <summary>Front of the chest, where the spray lands, and the depth of the back once turned.</summary>
    private static readonly Vector3 Chest = new(-4f, 6f, 115f);

    private readonly PaintSphere[] m_Spheres = new PaintSphere[5];
    private Jersey m_Jersey = null!;
    private PaintDecal m_Name = null!;
    private PaintDecal m_Iron = null!;
    private PaintableTexture m_Film = null!;
    private ChannelCounter m_Counter = null!;
    private PaintableTexture[] m_Maps = null!;
    private Transform m_Can = null!;
    private int m_Seed;
    private float m_Wiggle;

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        var design = DesignArea.Build(new SceneObject("Design").Transform);
        m_Jersey = design.Selected;
        m_Jersey.EnablePainting();
        m_Maps = [m_Jersey.paintableTexture!, m_Jersey.paintableOcclusion!, m_Jersey.paintableNormal!, m_Jersey.paintableMetalic!, m_Jersey.paintableHeight!];

        var spheres = new SceneObject("Spheres");
        for (int g = 0; g < 5; g++)
        {
            var sphere = spheres.AddComponent<PaintSphere>();
            sphere.Group = g;
            sphere.Radius = 7f;
            sphere.Hardness = 10f;
            m_Spheres[g] = sphere;
        }
        var tools = new SceneObject("Stamps");
        m_Name = tools.AddComponent<PaintDecal>();
        m_Name.Radius = 28f;
        m_Name.Hardness = 5f;
        m_Name.Texture = NameImage();
        m_Iron = tools.AddComponent<PaintDecal>();
        m_Iron.BlendMode = PaintBlendMode.SoftSubtractive;
        m_Iron.Color = new Color(0f, 0f, 0f, 0.25f);
        m_Iron.Radius = 6f;
        m_Iron.Hardness = 10f;
        m_Iron.Texture = JerseyMaterials.SprayBrush;

        m_Film = design.IroningLayer;
        m_Film.SceneObject.SetActive(true);
        m_Counter = design.IroningCounter;

        // Texel maps are built on first use; measure the strokes, not that.
        SprayStrokeOnFiveMaps();
        NameStampOnMainMap();
        IronStrokeWithCounter();
    }

    /// <summary>One frame of spraying a material: the five replacement spheres at the can's hit point, applied.</summary>
    [Benchmark]
    public void SprayStrokeOnFiveMaps()
    {
        var at = Chest + new Vector3(Wiggle(), 0f, 0f);
        foreach (var sphere in m_Spheres) sphere.HandleHitPoint(false, 0, 1f, m_Seed++, at, Quaternion.Identity);
        foreach (var map in m_Maps) map.Flush();
    }

    [Benchmark]
    public void NameStampOnMainMap()
    {
        m_Name.HandleHitPoint(false, 0, 1f, m_Seed++, new Vector3(Wiggle(), 20f, 115f), Quaternion.Identity);
        m_Maps[0].Flush();
    }

    /// <summary>The peel of the iron step: a typed twelve-letter name lettered on the CPU, then stamped on the back.</summary>
    [Benchmark]
    public void NameLetteredAndStampedOnMainMap()
    {
        LetterName((Texture2D)m_Name.Texture!);
        NameStampOnMainMap();
    }

    /// <summary>One frame of ironing: the film loses alpha under the iron, and the counter follows the texels it moved.</summary>
    [Benchmark]
    public float IronStrokeWithCounter()
    {
        m_Counter.Enabled = true;
        return IronStroke();
    }

    /// <summary>The same stroke unwatched: the difference is what keeping the count costs.</summary>
    [Benchmark]
    public float IronStrokeWithoutCounter()
    {
        m_Counter.Enabled = false;
        return IronStroke();
    }

    private float IronStroke()
    {
        m_Iron.HandleHitPoint(false, 0, 1f, m_Seed++, new Vector3(Wiggle(), 8f, 110.5f), Quaternion.Identity);
        m_Film.Flush();
        return m_Counter.Ratio;
    }

    /// <summary>As in the iron step, the jersey itself takes no paint while the film is ironed.</summary>
    [GlobalSetup(Targets = [nameof(IronStrokeWithCounter), nameof(IronStrokeWithoutCounter)])]
    public void SetupIroning()
    {
        Setup();
        m_Jersey.DisablePainting();
    }

    /// <summary>What the counter would cost if it went over the film instead of following the stroke.</summary>
    [Benchmark]
    public float CounterFullRecount()
    {
        m_Counter.Recount();
        return m_Counter.Ratio;
    }

    [Benchmark]
    public void StoreAndUndoMainMap()
    {
        var main = m_Maps[0];
        main.StoreState();
        main.Undo();
    }

    [Benchmark]
    public long HistoryBytesAfterManyStores()
    {
        var main = m_Maps[0];
        for (int i = 0; i < 30; i++) main.StoreState();
        return main.HistoryBytes;
    }

    /// <summary>A whole headless frame while the player sprays: the through-hit paints the decal and five spheres.</summary>
    [Benchmark]
    public void FrameWithSprayUnderWay() => GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);

    /// <summary>A frame of a fast spray drag: the can crosses twenty units of the chest, joined up by the stroke.</summary>
    [Benchmark]
    public void FrameWithFastSprayDrag()
    {
        m_Can.Position = new Vector3(m_Can.Position.X > 0f ? -10f : 10f, 6f, 110f);
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
    }

    [GlobalSetup(Targets = [nameof(FrameWithSprayUnderWay), nameof(FrameWithFastSprayDrag)])]
    public void SetupFrame()
    {
        Setup();
        m_Film.SceneObject.SetActive(false);
        var can = new SceneObject("Can");
        can.Transform.Position = new Vector3(-4f, 6f, 110f);
        m_Can = can.Transform;
        var far = new SceneObject("Far");
        // Under the can, so the segment moves with it.
        far.Transform.SetParent(can.Transform, worldPositionStays: false);
        far.Transform.LocalPosition = new Vector3(0f, 0f, 140f);
        var tools = m_Spheres[0].SceneObject;
        var spray = tools.AddComponent<PaintDecal>();
        spray.Layers = 1;
        spray.Radius = 4f;
        spray.Hardness = 10f;
        spray.Color = Color.Red;
        spray.Texture = JerseyMaterials.SprayBrush;
        var hit = tools.AddComponent<HitBetween>();
        hit.PointA = can.Transform;
        hit.PointB = far.Transform;
        GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
    }

    private float Wiggle() => m_Wiggle = m_Wiggle > 6f ? -6f : m_Wiggle + 0.5f;

    private static Texture2D NameImage()
    {
        var name = new Texture2D(512, 128, "Name");
        LetterName(name);
        return name;
    }

    private static void LetterName(Texture2D target) =>
        TextRenderer.RenderInto(target, "VANTERHOLMEN", FontLibrary.Default.Get("BebasNeue-Bold"), 96f, Color.FromHex("#1C3F94"),
            TextAnchor.MiddleCenter, new TextOptions { OutlineColor = Color.White, OutlineWidth = 4, LetterSpacing = 4 });
}
