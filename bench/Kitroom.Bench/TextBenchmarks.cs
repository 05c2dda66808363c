using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;

namespace Kitroom.Bench;

/// <summary>
/// UI labels ask for their texture every frame, so a repeated render must cost a lookup and allocate nothing;
/// a fresh render (a key typed on the keyboard) must stay well inside a frame.
/// </summary>
[MemoryDiagnoser]
public class TextBenchmarks
{
    private static readonly Color Ink = Color.FromHex("#1C3F94");
    private static readonly TextOptions Jersey = new() { OutlineColor = Color.White, OutlineWidth = 6 };
    private static readonly TextOptions Label = new() { MaxWidth = 600, Alignment = TextAlignment.Center };

    private FontAsset m_Ui = null!;
    private FontAsset m_Display = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Ui = FontLibrary.Default.DefaultUiFont;
        m_Display = FontLibrary.Default.Get("BebasNeue-Bold");
        TextRenderer.Render("$1234.56", m_Ui, 48f, Color.White, Label);
        TextRenderer.Measure("$1234.56", m_Ui, 48f, Label);
    }

    [Benchmark]
    public Texture2D CachedLabel() => TextRenderer.Render("$1234.56", m_Ui, 48f, Color.White, Label);

    [Benchmark]
    public TextSize CachedMeasure() => TextRenderer.Measure("$1234.56", m_Ui, 48f, Label);

    [Benchmark]
    public Texture2D FreshJerseyNumber()
    {
        TextRenderer.ClearCache();
        return TextRenderer.Render("23", m_Display, 256f, Ink, Jersey);
    }

    [Benchmark]
    public Texture2D FreshJerseyName()
    {
        TextRenderer.ClearCache();
        return TextRenderer.Render("BRANDVIK", m_Display, 160f, Ink, Jersey with { LetterSpacing = 8 });
    }
}
