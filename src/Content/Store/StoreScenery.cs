using System.Numerics;
using Enums;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// One sport's walls and floor of the kit room: the back wall, a bay's tile of it repeated along the room, the
/// floor running from the wall towards the viewer, and the end walls closing both sides.
/// </summary>
internal static class StoreScenery
{
    private const float FloorReach = 70f;
    private const float FloorTile = StoreLayout.BayWidth;

    public static SceneObject Build(Transform room, JerseySportCategory sport)
    {
        var look = RoomLook.For(sport);
        var scenery = SceneObject.Create("Scenery " + sport, room);
        float left = StoreLayout.LeftEndX, right = StoreLayout.RightEndX;
        float width = right - left, height = StoreLayout.WallTopY - StoreLayout.FloorY;

        var wall = new Material(Shader.Standard, "Wall " + sport) { MainTexture = WallArt.For(sport) };
        wall.MainTextureScale = new Vector2(width / StoreLayout.BayWidth, 1f);
        // The wall's tile starts half a bay left of a bay's middle, so each bay's lamp pool falls on its own middle.
        wall.MainTextureOffset = new Vector2(0.5f + (left - StoreLayout.FirstBayX) / StoreLayout.BayWidth % 1f, 0f);
        wall.SetFloat("_Glossiness", 0.15f);
        var back = Quad("Wall", scenery.Transform, new Vector3((left + right) / 2f, (StoreLayout.FloorY + StoreLayout.WallTopY) / 2f, StoreLayout.WallZ),
            Quaternion.Identity, new Vector2(width, height), wall);
        // The wall is part of the room a touch meets: a touch that lands between the slots is the room's, not the world's.
        back.Layer = StoreSlots.Layer;
        back.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.02f);

        var floor = new Material(Shader.Standard, "Floor " + sport) { MainTexture = FloorArt.For(sport) };
        floor.MainTextureScale = new Vector2((width + 2f * FloorReach) / FloorTile, FloorReach / FloorTile);
        floor.SetFloat("_Glossiness", sport == JerseySportCategory.basketball ? 0.55f : 0.12f);
        // A quad faces −z; laid flat it faces up.
        Quad("Floor", scenery.Transform, new Vector3((left + right) / 2f, StoreLayout.FloorY, StoreLayout.WallZ - FloorReach / 2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector2(width + 2f * FloorReach, FloorReach), floor);

        var end = new Material(Shader.Standard, "End wall " + sport) { Color = ToColor(look.Wall) };
        foreach (float x in (ReadOnlySpan<float>)[left, right])
            Quad("End", scenery.Transform, new Vector3(x, (StoreLayout.FloorY + StoreLayout.WallTopY) / 2f, StoreLayout.WallZ - FloorReach / 2f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, x < 0f ? -MathF.PI / 2f : MathF.PI / 2f), new Vector2(FloorReach, height), end);
        return scenery;
    }

    /// <summary>Makes the pixels of the sport's wall and floor, on whichever thread calls it, ahead of their first upload.</summary>
    public static void DrawArt(JerseySportCategory sport)
    {
        _ = WallArt.For(sport).RawPixels.Length;
        _ = FloorArt.For(sport).RawPixels.Length;
    }

    private static SceneObject Quad(string name, Transform parent, Vector3 position, Quaternion rotation, Vector2 size, Material material)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        o.AddComponent<MeshFilter>().SharedMesh = PrimitiveMesh.Quad(1f);
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }

    private static Kitroom.Engine.Mathematics.Color ToColor(SkiaSharp.SKColor c) => Kitroom.Engine.Mathematics.Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
