using Kitroom.Content.Jerseys;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Store;

/// <summary>
/// The materials the kit room's pieces share, made fresh for each room: the slots' jerseys start from one
/// template (each finished jersey wears its own copy), and a ghost is one translucent material for all.
/// </summary>
internal sealed class StoreMaterials
{
    /// <summary>A ghost: a pale blue, half-seen jersey that still catches the light.</summary>
    public static readonly Color GhostColor = new(0.72f, 0.84f, 1f, 0.34f);

    public Material Jersey { get; } = JerseyMaterials.Template();
    public Material Trim { get; } = JerseyMaterials.Trim();

    public Material Ghost { get; } = new(Shader.Standard, "Ghost jersey")
    {
        Color = GhostColor,
        RenderQueue = Material.TransparentQueue,
    };

    /// <summary>Posts, rails, hangers and plinths: one brushed finish, tinted per piece through vertex colours.</summary>
    public Material Furniture { get; } = new(Shader.Standard, "Kit room furniture") { MainTexture = SlotArt.Brushed };

    public Material ShowcaseBack { get; } = new(Shader.Standard, "Showcase back") { MainTexture = SlotArt.ShowcaseBack };

    /// <summary>The lamps over the bays: lit from within, so drawn without shading.</summary>
    public Material Lamp { get; } = new(Shader.Find("Unlit/Color"), "Lamp") { Color = Color.FromHex("#FFF4D6") };

    /// <summary>
    /// A stored metallic map comes back from its JPEG without the gloss it kept in alpha, so it reads as fully
    /// glossy: the room's jerseys scale it down to a knit's sheen, their metal still showing.
    /// </summary>
    private const float StoredGlossScale = 0.3f;

    public StoreMaterials()
    {
        Jersey.SetFloat("_GlossMapScale", StoredGlossScale);
        Ghost.SetFloat("_Glossiness", 0.7f);
        Furniture.SetFloat("_Glossiness", 0.45f);
        Furniture.SetFloat("_Metallic", 0.2f);
        ShowcaseBack.SetFloat("_Glossiness", 0.1f);
    }
}
