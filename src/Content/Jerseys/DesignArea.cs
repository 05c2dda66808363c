using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// Builds the design area of the game scene: one jersey per cut, each a <see cref="Jersey"/> with its body
/// (skinned mesh with the fold blend shapes, the jersey material, the five paintable textures at 512 × 512, a
/// paintable component and a mesh collider) and, on odd cuts, its collar; and the ironing film, hidden until the
/// iron step needs it. Only the default cut is shown. Call it from the scene builder, under a parent at the
/// world origin: <c>var design = DesignArea.Build(root.Transform);</c>
/// </summary>
public static class DesignArea
{
    public const int TextureSize = 512;
    public const int IroningTextureSize = 256;

    /// <summary>Painting groups of the five slots: replacement spheres name the slot they paint by these.</summary>
    public const int MainGroup = 0, OcclusionGroup = 1, NormalGroup = 2, MetallicGroup = 3, HeightGroup = 4;

    /// <summary>Alpha under which a texel of the ironing film counts as ironed away.</summary>
    public const float IroningThreshold = 0.35f;

    /// <summary>The film before ironing: pale and mostly opaque.</summary>
    public static readonly Color IroningFilmColor = new(0.9f, 0.92f, 0.95f, 0.85f);

    public static DesignAreaObjects Build(Transform parent)
    {
        var area = SceneObject.Create("Jerseys", parent);
        var template = JerseyMaterials.Template();
        var trim = JerseyMaterials.Trim();
        var jerseys = new List<Jersey>();
        foreach (var model in JerseyMeshes.All())
            jerseys.Add(BuildJersey(area.Transform, model, template, trim, model.Cut.Id == JerseyCuts.DefaultCut));
        var (film, counter) = BuildIroningLayer(parent);
        return new DesignAreaObjects(jerseys, jerseys[JerseyCuts.DefaultCut], film, counter);
    }

    private static Jersey BuildJersey(Transform parent, JerseyModel model, Material template, Material trim, bool shown)
    {
        var root = SceneObject.Create($"Jersey {model.Cut.Id} {model.Cut.Name}", parent);
        // Wired while inactive, so the jersey wakes with every field set, inside a scene build or not.
        root.SetActive(false);
        root.Transform.LocalPosition = JerseyLayout.DesignPosition;

        var body = SceneObject.Create("Body", root.Transform);
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = model.Body;
        renderer.SharedMaterial = template;
        var collider = body.AddComponent<MeshCollider>();
        collider.SkinnedMesh = renderer;
        var paintable = body.AddComponent<Paintable>();

        var jersey = root.AddComponent<Jersey>();
        jersey.body = body;
        jersey.m_bodyRenderer = renderer;
        jersey.m_SharedMaterial = template;
        jersey.m_paintableScript = paintable;
        jersey.paintableTexture = Slot(body, Jersey.MainTextureSlot, MainGroup, null, Color.White);
        jersey.paintableOcclusion = Slot(body, Jersey.OcclusionSlot, OcclusionGroup, null, Color.White);
        jersey.paintableNormal = Slot(body, Jersey.NormalSlot, NormalGroup, JerseyMaterials.FlatNormal, Color.White);
        jersey.paintableMetalic = Slot(body, Jersey.MetallicSlot, MetallicGroup, null, JerseyMaterials.FabricMetallicGloss);
        jersey.paintableHeight = Slot(body, Jersey.HeightSlot, HeightGroup, null, JerseyMaterials.NeutralHeight);
        // Their colours are the plain knit's values, for when a finish brings no map; a finish's map is laid as it is.
        jersey.paintableMetalic.TintBaseTexture = false;
        jersey.paintableHeight.TintBaseTexture = false;

        if (model.Collar != null)
        {
            var collar = SceneObject.Create("Collar", root.Transform);
            collar.AddComponent<MeshFilter>().SharedMesh = model.Collar;
            collar.AddComponent<MeshRenderer>().SharedMaterial = trim;
            jersey.collar = collar;
        }

        if (shown) root.SetActive(true);
        return jersey;
    }

    private static PaintableTexture Slot(SceneObject body, string slot, int group, Texture? baseTexture, Color baseColor)
    {
        var texture = body.AddComponent<PaintableTexture>();
        texture.Slot = slot;
        texture.Group = group;
        texture.Width = texture.Height = TextureSize;
        texture.BaseTexture = baseTexture;
        texture.BaseColor = baseColor;
        return texture;
    }

    private static (PaintableTexture Film, ChannelCounter Counter) BuildIroningLayer(Transform parent)
    {
        var film = SceneObject.Create("Ironing film", parent);
        film.SetActive(false);
        // Where the back of a jersey is once the number step has turned it half round.
        film.Transform.LocalPosition = JerseyLayout.DesignPosition;
        film.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        film.AddComponent<MeshFilter>().SharedMesh = JerseyMeshes.IroningFilm;
        film.AddComponent<MeshRenderer>().SharedMaterial = JerseyMaterials.IroningFilm();
        film.AddComponent<MeshCollider>();
        film.AddComponent<Paintable>();
        var texture = film.AddComponent<PaintableTexture>();
        texture.Width = texture.Height = IroningTextureSize;
        texture.BaseColor = IroningFilmColor;
        var counter = film.AddComponent<ChannelCounter>();
        counter.Threshold = IroningThreshold;
        counter.Texture = texture;
        return (texture, counter);
    }
}
