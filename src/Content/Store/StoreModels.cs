using Kitroom.Content.Jerseys;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// The jersey models of a kit room slot or of the close-up, one per cut id, all hidden: plain meshes without
/// fold shapes or paint, every slot's model of a cut drawing the one mesh of that cut.
/// </summary>
internal static class StoreModels
{
    public static Jersey?[] Build(Transform parent, Material body, Material trim)
    {
        var models = JerseyMeshes.All();
        var jerseys = new Jersey?[models.Length];
        for (int i = 0; i < models.Length; i++) jerseys[i] = Model(parent, models[i], body, trim);
        return jerseys;
    }

    private static Jersey Model(Transform parent, JerseyModel model, Material body, Material trim)
    {
        var root = SceneObject.Create("Jersey " + model.Cut.Id, parent);
        root.SetActive(false);
        var shape = SceneObject.Create("Body", root.Transform);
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
            collar.AddComponent<MeshFilter>().SharedMesh = model.Collar;
            collar.AddComponent<MeshRenderer>().SharedMaterial = trim;
            jersey.collar = collar;
        }
        return jersey;
    }
}
