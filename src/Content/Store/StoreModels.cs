using Kitroom.Content.Jerseys;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// The jersey models of a kit room slot or of the close-up: an array with room for one per cut id, and the maker
/// of each, which builds it hidden the first time it is wanted: a plain mesh without fold shapes or paint, every
/// slot's model of a cut drawing the one mesh of that cut.
/// </summary>
internal static class StoreModels
{
    public static Jersey?[] Slots() => new Jersey?[JerseyCuts.All.Count];

    /// <summary>The maker of models under <paramref name="parent"/>, on <paramref name="layer"/>.</summary>
    public static Func<int, Jersey> Maker(Transform parent, Material body, Material trim, int layer = 0) =>
        cut => Model(parent, JerseyMeshes.Get(cut), body, trim, layer);

    private static Jersey Model(Transform parent, JerseyModel model, Material body, Material trim, int layer)
    {
        var root = SceneObject.Create("Jersey " + model.Cut.Id, parent);
        root.Layer = layer;
        root.SetActive(false);
        var shape = SceneObject.Create("Body", root.Transform);
        shape.Layer = layer;
        shape.AddComponent<MeshFilter>().SharedMesh = model.Body;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = body;
        var jersey = root.AddComponent<Jersey>();
        jersey.body = shape;
        jersey.m_bodyRenderer = renderer;
        jersey.m_SharedMaterial = body;
        if (model.Collar != null)
        {
            var collar = SceneObject.Create("Collar", root.Transform);
            collar.Layer = layer;
            collar.AddComponent<MeshFilter>().SharedMesh = model.Collar;
            collar.AddComponent<MeshRenderer>().SharedMaterial = trim;
            jersey.collar = collar;
        }
        return jersey;
    }
}
