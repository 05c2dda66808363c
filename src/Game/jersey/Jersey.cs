using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

/// <summary>
/// One 3D jersey model: its body (skinned mesh with the main material), an optional collar and the five
/// paintable textures of the body material's slots. Every design step paints through these textures; the
/// body's own material, with the painted textures in its slots, is what a finished level stores.
/// </summary>
public class Jersey : Component
{
    public const string MainTextureSlot = "_MainTex";
    public const string MetallicSlot = "_MetallicGlossMap";
    public const string NormalSlot = "_BumpMap";
    public const string HeightSlot = "_ParallaxMap";
    public const string OcclusionSlot = "_OcclusionMap";

    public SceneObject? body;
    public SceneObject? collar;
    public PaintableTexture? paintableTexture;
    public PaintableTexture? paintableOcclusion;
    public PaintableTexture? paintableNormal;
    public PaintableTexture? paintableMetalic;
    public PaintableTexture? paintableHeight;

    /// <summary>Occlusion texture of the fabric chosen in the texture step; none until then.</summary>
    public Texture? textureOcclusionSelected;

    /// <summary>The main material's normal map when the fabric was chosen: the fall-back of <see cref="SetNormalPaintable"/>.</summary>
    public Texture? textureNormal;

    public Material? m_mainMaterial;
    public Material? m_SharedMaterial;
    public Renderer? m_bodyRenderer;
    public Paintable? m_paintableScript;

    protected override void Awake()
    {
        var materials = m_bodyRenderer?.Materials;
        m_mainMaterial = materials is { Length: > 0 } ? materials[0] : null;
        DisablePainting();
    }

    public void EnableCollar() => collar?.SetActive(true);

    public void DisableCollar() => collar?.SetActive(false);

    public void EnablePainting() => SetPainting(true);

    public void DisablePainting() => SetPainting(false);

    /// <summary>The component first, then main, occlusion, normal, metallic and height; empty fields are skipped.</summary>
    private void SetPainting(bool enabled)
    {
        if (m_paintableScript != null) m_paintableScript.Enabled = enabled;
        foreach (var texture in PaintableMaps())
            if (texture != null) texture.Enabled = enabled;
    }

    /// <summary>The painted maps: main, occlusion, normal, metallic and height, empty fields included.</summary>
    public PaintableTexture?[] PaintableMaps() => [paintableTexture, paintableOcclusion, paintableNormal, paintableMetalic, paintableHeight];

    public void SetMainMaterial(Material i_Material)
    {
        if (m_bodyRenderer != null) m_bodyRenderer.Material = i_Material;
    }

    public Material? GetMainMaterial() => m_bodyRenderer?.Material;

    public void ResetMaterial()
    {
        if (m_bodyRenderer != null) m_bodyRenderer.SharedMaterial = m_SharedMaterial;
    }

    /// <summary>Applies a fabric: the whole occlusion slot shows it, and it becomes the jersey's fabric and current normal map.</summary>
    public void SetOcclusionTexture(Texture _main)
    {
        m_mainMaterial?.SetTexture(OcclusionSlot, _main);
        if (paintableOcclusion != null)
        {
            paintableOcclusion.Material?.SetTexture(OcclusionSlot, _main);
            paintableOcclusion.BaseTexture = _main;
            paintableOcclusion.Clear();
        }
        textureNormal = MaterialNormalMap();
        textureOcclusionSelected = _main;
    }

    /// <summary>
    /// The main material's normal map. Once the normal slot has been painted, the slot shows that paint; taking it
    /// as the fall-back would make the paint its own base (a wipe would keep it), so the template's map is meant.
    /// </summary>
    private Texture? MaterialNormalMap()
    {
        var normal = m_mainMaterial?.GetTexture(NormalSlot);
        return paintableNormal != null && normal == paintableNormal.Content ? m_SharedMaterial?.GetTexture(NormalSlot) : normal;
    }

    public void ResetToTextureOcclusion() => paintableOcclusion?.Material?.SetTexture(OcclusionSlot, textureOcclusionSelected);

    /// <summary>Wipes the paint of the main, metallic, occlusion and normal slots, in that order; the height slot keeps its paint.</summary>
    public void ClearAllShirt()
    {
        if (paintableTexture != null)
        {
            paintableTexture.BaseTexture = null;
            paintableTexture.BaseColor = Color.White;
            paintableTexture.Clear();
        }
        if (paintableMetalic != null)
        {
            paintableMetalic.BaseTexture = null;
            paintableMetalic.Clear();
        }
        if (paintableOcclusion != null)
        {
            paintableOcclusion.BaseTexture = null;
            paintableOcclusion.Clear();
        }
        if (paintableNormal != null)
        {
            paintableNormal.BaseTexture = textureNormal;
            paintableNormal.Clear();
        }
    }

    public void SetTexturePaintable(Texture? _main, Color _color)
    {
        if (paintableTexture == null) return;
        paintableTexture.BaseTexture = _main;
        paintableTexture.BaseColor = _color;
    }

    public void SetOcclusionPaintable(Texture? _occlusion)
    {
        if (paintableOcclusion != null) paintableOcclusion.BaseTexture = _occlusion ?? textureOcclusionSelected;
    }

    public void SetNormalPaintable(Texture? _normal)
    {
        if (paintableNormal != null) paintableNormal.BaseTexture = _normal ?? textureNormal;
    }

    public void SetMetalicPaintable(Texture? _metalic)
    {
        if (paintableMetalic != null) paintableMetalic.BaseTexture = _metalic;
    }

    public void SetHeightPaintable(Texture? _height)
    {
        if (paintableHeight != null) paintableHeight.BaseTexture = _height;
    }
}
