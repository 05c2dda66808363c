using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// The fittings of the kit room, the same for every sport: per bay a post at its left, two chrome rails with a
/// hanger for each of the player's jerseys, the lamp over it, the showcase's plinth and lit back for its star,
/// and a skirting board; and a last post closing the room. Each bay is one mesh, so the room's far bays are
/// left out of a frame as whole pieces.
/// </summary>
internal static class StoreFurniture
{
    private static readonly Color Post = Color.FromHex("#2B2F36");
    private static readonly Color Chrome = Color.FromHex("#D7DCE3");
    private static readonly Color Hanger = Color.FromHex("#EEF1F5");
    private static readonly Color Plinth = Color.FromHex("#1C2230");
    private static readonly Color Gilt = Color.FromHex("#C9A45C");
    private static readonly Color Hood = Color.FromHex("#14171C");

    private const float RailAboveJersey = 6.3f;
    private const float PlinthTop = -20.6f;

    public static void Build(Transform room, StoreMaterials materials)
    {
        var root = SceneObject.Create("Fittings", room);
        for (int bay = 0; bay < StoreLayout.Bays; bay++)
        {
            float x = StoreLayout.BayX(bay);
            var bayMesh = new MeshMerge();
            PostAt(bayMesh, x - StoreLayout.BayWidth / 2f);
            if (bay == StoreLayout.Bays - 1) PostAt(bayMesh, x + StoreLayout.BayWidth / 2f);
            RailWithHanger(bayMesh, x, StoreLayout.TopRailJerseyY);
            RailWithHanger(bayMesh, x, StoreLayout.MiddleRailJerseyY);
            Showcase(bayMesh, x);
            bayMesh.Box(new Vector3(x, StoreLayout.LampY + 0.9f, 1.4f), new Vector3(StoreLayout.BayWidth * 0.78f, 0.9f, 2.2f), Hood);
            bayMesh.Box(new Vector3(x, StoreLayout.FloorY + 0.7f, StoreLayout.WallZ - 0.3f), new Vector3(StoreLayout.BayWidth, 1.4f, 0.6f), Post);
            Piece($"Bay {bay:00}", root.Transform, bayMesh.Build("Bay"), materials.Furniture);

            var lamp = new MeshMerge().Box(new Vector3(x, StoreLayout.LampY, 0.9f), new Vector3(StoreLayout.BayWidth * 0.7f, 0.35f, 0.8f), Color.White);
            Piece($"Lamp {bay:00}", root.Transform, lamp.Build("Lamp"), materials.Lamp);
            var back = new MeshMerge().Add(PrimitiveMesh.Quad(1f),
                Matrix4x4.CreateScale(StoreSlots.ShowcaseSize.X, StoreSlots.ShowcaseSize.Y, 1f) * Matrix4x4.CreateTranslation(x, StoreLayout.ShowcaseJerseyY + 0.8f, StoreLayout.WallZ - 0.45f), Color.White);
            Piece($"Showcase {bay:00}", root.Transform, back.Build("Showcase back"), materials.ShowcaseBack);
        }
    }

    private static void PostAt(MeshMerge mesh, float x)
    {
        float bottom = StoreLayout.FloorY, top = StoreLayout.LampY + 1.6f;
        mesh.Box(new Vector3(x, (bottom + top) / 2f, 2.3f), new Vector3(0.8f, top - bottom, 1.2f), Post);
    }

    /// <summary>A chrome rail across the bay and, hanging from it, the hanger of the slot below.</summary>
    private static void RailWithHanger(MeshMerge mesh, float x, float jerseyY)
    {
        float railY = jerseyY + RailAboveJersey;
        mesh.Box(new Vector3(x, railY, 0.9f), new Vector3(StoreLayout.BayWidth, 0.42f, 0.42f), Chrome);
        // The hook from the rail to the hanger's neck, and the hanger's two arms over the shoulders.
        mesh.Box(new Vector3(x, railY - 0.75f, 0.9f), new Vector3(0.16f, 1.3f, 0.16f), Hanger);
        float neckY = jerseyY + 5.05f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var arm = Matrix4x4.CreateScale(4.4f, 0.26f, 0.3f) * Matrix4x4.CreateTranslation(side * 2.2f, 0f, 0f)
                      * Matrix4x4.CreateRotationZ(side * -0.32f) * Matrix4x4.CreateTranslation(x, neckY, 0.35f);
            mesh.Add(PrimitiveMesh.Cube(1f), arm, Hanger);
        }
    }

    /// <summary>The plinth under the star's jersey, edged in gilt, its front taking the plaque.</summary>
    private static void Showcase(MeshMerge mesh, float x)
    {
        float bottom = StoreLayout.FloorY;
        mesh.Box(new Vector3(x, (bottom + PlinthTop) / 2f, 0.7f), new Vector3(13.6f, PlinthTop - bottom, 5.6f), Plinth);
        mesh.Box(new Vector3(x, PlinthTop + 0.12f, 0.7f), new Vector3(13.8f, 0.24f, 5.8f), Gilt);
    }

    private static void Piece(string name, Transform parent, Mesh mesh, Material material)
    {
        var o = SceneObject.Create(name, parent);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
