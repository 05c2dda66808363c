using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The jersey models, generated on first use and kept for the rest of the run: every reload of the design scene
/// shares them, and so does the painting package's per-mesh texel map.
/// </summary>
public static class JerseyMeshes
{
    private static readonly JerseyModel?[] s_Models = new JerseyModel?[JerseyCuts.All.Count];
    private static readonly object s_Lock = new();
    private static Mesh? s_IroningFilm;

    /// <summary>The ironing film, shaped to the back of the default cut.</summary>
    public static Mesh IroningFilm
    {
        get
        {
            lock (s_Lock)
                return s_IroningFilm ??= IroningLayerMesh.Build(new GarmentSurface(new GarmentOutline(JerseyCuts.All[JerseyCuts.DefaultCut])));
        }
    }

    public static JerseyModel Get(int cutId)
    {
        if ((uint)cutId >= (uint)s_Models.Length) throw new ArgumentOutOfRangeException(nameof(cutId), cutId, "No such cut");
        lock (s_Lock)
        {
            if (s_Models[cutId] is { } model) return model;
            var cut = JerseyCuts.All[cutId];
            var surface = new GarmentSurface(new GarmentOutline(cut));
            model = new JerseyModel(cut, JerseyMeshBuilder.Build(cut, surface), CollarBuilder.Build(surface, cut.Collar));
            s_Models[cutId] = model;
            return model;
        }
    }
}
