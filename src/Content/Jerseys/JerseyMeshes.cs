using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The jersey models, generated on first use and kept for the rest of the run: every reload of the design scene
/// shares them, and so does the painting package's per-mesh texel map.
/// </summary>
public static class JerseyMeshes
{
    private static readonly Lazy<JerseyModel>[] s_Models = JerseyCuts.All.Select(cut => new Lazy<JerseyModel>(() => Build(cut))).ToArray();

    private static readonly Lazy<Mesh> s_IroningFilm =
        new(() => IroningLayerMesh.Build(new GarmentSurface(new GarmentOutline(JerseyCuts.All[JerseyCuts.DefaultCut]))));

    /// <summary>The ironing film, shaped to the back of the default cut.</summary>
    public static Mesh IroningFilm => s_IroningFilm.Value;

    public static JerseyModel Get(int cutId)
    {
        if ((uint)cutId >= (uint)s_Models.Length) throw new ArgumentOutOfRangeException(nameof(cutId), cutId, "No such cut");
        return s_Models[cutId].Value;
    }

    /// <summary>
    /// Every model in cut order. Those not made yet are made side by side: each is a function of its cut alone,
    /// so they come out the same as one at a time.
    /// </summary>
    public static JerseyModel[] All()
    {
        var models = new JerseyModel[s_Models.Length];
        Parallel.For(0, models.Length, i => models[i] = s_Models[i].Value);
        return models;
    }

    private static JerseyModel Build(JerseyCut cut)
    {
        var surface = new GarmentSurface(new GarmentOutline(cut));
        return new JerseyModel(cut, JerseyMeshBuilder.Build(cut, surface), CollarBuilder.Build(surface, cut.Collar));
    }
}
