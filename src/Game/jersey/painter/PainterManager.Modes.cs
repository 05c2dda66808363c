using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;

public partial class PainterManager
{
    /// <summary>Layer masks of the painters: 0 reaches nothing, 1 the jerseys' layer only.</summary>
    private const int Off = 0, On = 1;

    private static readonly Color s_IronColor = new(0f, 0f, 0f, 0.25f);

    /// <summary>
    /// A plain colour from the can: the decal lays it. The main and occlusion spheres rest, the three others keep
    /// laying their bases; with a fabric chosen the occlusion sphere lays the fabric back where the paint lands.
    /// </summary>
    public void SetPainterToSpray()
    {
        SetTool(throughPointer: false, holdToPaint: true);
        SetSphere(painterSphereReplaceMain, Off);
        SetSphere(painterSphereReplaceOcclusion, Off);
        if (Selected is { textureOcclusionSelected: { } fabric } jersey)
        {
            SetSphere(painterSphereReplaceOcclusion, On);
            if (jersey.paintableOcclusion != null) jersey.paintableOcclusion.BaseTexture = fabric;
        }
        SetDecal(On, PaintBlendMode.AlphaBlend, hardness: 10f);
        if (painterDecal != null) painterDecal.Texture = sprayTexture;
    }

    /// <summary>A finish from the can: the five spheres each lay their slot's map; the decal rests.</summary>
    public void SetPainterReplace()
    {
        SetTool(throughPointer: false, holdToPaint: true);
        foreach (var sphere in Spheres)
        {
            SetSphere(sphere, On);
            if (sphere != null) sphere.Hardness = 10f;
        }
        if (painterDecal == null) return;
        painterDecal.Layers = Off;
        painterDecal.Texture = sprayTexture;
    }

    public void SetPainterToStickers()
    {
        StampMode();
        SetDecal(On, PaintBlendMode.AlphaBlend, hardness: 6f, radius: 10f);
    }

    public void SetPainterToLogo()
    {
        StampMode();
        SetDecal(On, PaintBlendMode.AlphaBlend, hardness: 6f, radius: 5f, color: Color.White);
    }

    public void SetPainterToNumberPlayerName()
    {
        StampMode();
        SetDecal(On, PaintBlendMode.AlphaBlend, hardness: 5f, radius: 10f, color: Color.White);
    }

    /// <summary>The iron wipes the ironing layer as it goes, from the first held frame, and its count is watched.</summary>
    public void SetPainterToIron()
    {
        hitThroughMousePosition = false;
        m_isPainting = true;
        if (painterHitScreen != null) painterHitScreen.Enabled = false;
        foreach (var sphere in Spheres) SetSphere(sphere, Off);
        SetDecal(On, PaintBlendMode.SoftSubtractive, hardness: 10f, radius: ironRadius, color: s_IronColor);
        if (painterDecal != null) painterDecal.Texture = sprayTexture;
        m_bCompleteIronFill = false;
        m_PaintingwithIron = true;
        if (ironChannelCounter == null) return;
        ironChannelCounter.Updated -= OnUpdateIronCounter;
        ironChannelCounter.Updated += OnUpdateIronCounter;
    }

    /// <summary>The modes that stamp one decal where asked: the segment follows the pointer and nothing paints by holding.</summary>
    private void StampMode()
    {
        SetTool(throughPointer: true, holdToPaint: false);
        foreach (var sphere in Spheres) SetSphere(sphere, Off);
    }

    private void SetTool(bool throughPointer, bool holdToPaint)
    {
        hitThroughMousePosition = throughPointer;
        m_isPainting = holdToPaint;
        if (painterHitScreen != null) painterHitScreen.Enabled = false;
        SetThroughHits(false);
    }

    private void SetThroughHits(bool enabled)
    {
        if (paintHitThrough != null) paintHitThrough.Enabled = enabled;
        if (paintHitThroughInverse != null) paintHitThroughInverse.Enabled = enabled;
    }

    private static void SetSphere(PaintSphere? sphere, int layers)
    {
        if (sphere != null) sphere.Layers = layers;
    }

    private void SetDecal(int layers, PaintBlendMode blend, float hardness, float? radius = null, Color? color = null)
    {
        if (painterDecal == null) return;
        painterDecal.Layers = layers;
        painterDecal.BlendMode = blend;
        painterDecal.Hardness = hardness;
        if (radius is { } r) painterDecal.Radius = r;
        if (color is { } c) painterDecal.Color = c;
    }
}
