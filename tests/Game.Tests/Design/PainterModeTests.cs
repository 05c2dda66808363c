/*
 * Switches the jersey painter into each mode and checks the tool settings that result. The theory
 * first puts the painter into a known state with recognisable values, calls one mode setter
 * through Set, then compares flags, decal settings and sphere layers with its row of data. A
 * separate test covers spray colour when the jersey has a fabric occlusion texture.
 */
using Kitroom.Engine.Painting;

namespace Kitroom.Game.Tests.Design;

/// <summary>The painter's six modes: which tools each one turns on, and how it sets the decal.</summary>
public sealed class PainterModeTests : DesignHost
{
    public enum Mode { SprayColour, SprayMaterial, Stickers, Logo, Text, Iron }

    public PainterModeTests()
    {
        LoadGame();
        TapValidate();
    }

    private static PainterManager Painter => GameManager.Instance.jerseyPainterManager!;

    [Theory]
    // mode, segment through the pointer, hold to paint, decal layers, blend, hardness, radius (-1: left as it was), spheres main..height
    [InlineData(Mode.SprayColour, false, true, 1, PaintBlendMode.AlphaBlend, 10f, -1f, "00111")]
    [InlineData(Mode.SprayMaterial, false, true, 0, PaintBlendMode.AlphaBlend, 0.5f, -1f, "11111")]
    [InlineData(Mode.Stickers, true, false, 1, PaintBlendMode.AlphaBlend, 6f, 10f, "00000")]
    [InlineData(Mode.Logo, true, false, 1, PaintBlendMode.AlphaBlend, 6f, 5f, "00000")]
    [InlineData(Mode.Text, true, false, 1, PaintBlendMode.AlphaBlend, 5f, 10f, "00000")]
    [InlineData(Mode.Iron, false, true, 1, PaintBlendMode.SoftSubtractive, 10f, 7f, "00000")]
    public void Each_mode_turns_its_tools_on_and_the_others_off(Mode mode, bool throughPointer, bool holdToPaint, int decalLayers,
        PaintBlendMode blend, float hardness, float radius, string spheres)
    {
        var painter = Painter;
        // From spray material, so that "unchanged" spheres show as on.
        painter.SetPainterReplace();
        // Starting values that make a change visible. No row expects a radius of 3, so finding 3
        // afterwards shows that the mode left it alone.
        painter.painterDecal!.Hardness = 0.5f;
        painter.painterDecal.Radius = 3f;
        // Turned on beforehand so that a mode which should switch the segment painters off has
        // something to switch off.
        painter.paintHitThrough!.Enabled = true;

        Set(mode);

        Assert.Equal(throughPointer, painter.hitThroughMousePosition);
        Assert.Equal(holdToPaint, painter.m_isPainting);
        Assert.Equal(decalLayers, painter.painterDecal.Layers);
        Assert.Equal(blend, painter.painterDecal.BlendMode);
        Assert.Equal(hardness, painter.painterDecal.Hardness);
        // A row with -1 expects the 3 set above; the iron row expects 7.
        Assert.Equal(radius < 0f ? 3f : radius, painter.painterDecal.Radius);
        Assert.Equal(spheres, SphereLayers(painter));
        Assert.False(painter.painterHitScreen!.Enabled);
        // Every mode but the iron leaves the segment painters off; the iron leaves them as they were.
        Assert.Equal(mode == Mode.Iron, painter.paintHitThrough.Enabled);
        Assert.Equal(mode == Mode.Iron, painter.m_PaintingwithIron);
    }

    [Fact]
    public void Spray_colour_on_a_fabric_lays_the_fabric_back_with_the_occlusion_sphere()
    {
        var jersey = GameManager.Instance.jerseySelected!;
        var fabric = new Kitroom.Engine.Rendering.Texture2D(8, 8, "fabric");
        jersey.SetOcclusionTexture(fabric);

        Painter.SetPainterToSpray();

        // With no fabric set, the theory expects this layer to be 0 for the same mode, so the 1
        // comes from the texture given to the jersey.
        Assert.Equal(1, Painter.painterSphereReplaceOcclusion!.Layers);
        Assert.Same(fabric, jersey.paintableOcclusion!.BaseTexture);
    }

    private static void Set(Mode mode)
    {
        var painter = Painter;
        switch (mode)
        {
            case Mode.SprayColour: painter.SetPainterToSpray(); break;
            case Mode.SprayMaterial: painter.SetPainterReplace(); break;
            case Mode.Stickers: painter.SetPainterToStickers(); break;
            case Mode.Logo: painter.SetPainterToLogo(); break;
            case Mode.Text: painter.SetPainterToNumberPlayerName(); break;
            default: painter.SetPainterToIron(); break;
        }
    }

    /// <summary>
    /// One digit per sphere in the order main, occlusion, normal, metalic, height. "00111"
    /// therefore means that main and occlusion are off and the other three are on.
    /// </summary>
    private static string SphereLayers(PainterManager p) => string.Concat(
        new[] { p.painterSphereReplaceMain, p.painterSphereReplaceOcclusion, p.painterSphereReplaceNormal, p.painterSphereReplaceMetalic, p.painterSphereReplaceHeight }
            .Select(s => s!.Layers.ToString()));
}
