using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>
/// The iron of the iron step: its origin is the middle of its sole, which faces the back of the jersey; the
/// body and handle rise towards the player. It follows the finger in iron mode, a little below it so the
/// finger does not hide what it irons, and lets off steam while pressed.
/// </summary>
internal static class IronModel
{
    /// <summary>The depth (world z) the iron glides at, just in front of the ironing film.</summary>
    public const float WorkingDepth = 108f;

    private const float FollowSpeed = 12f;

    public static Iron Build(Transform parent, Camera camera)
    {
        var root = SceneObject.Create("Iron", parent);
        var model = SceneObject.Create("Model", root.Transform);
        model.Transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        model.Transform.LocalScale = new Vector3(1.4f);
        var plate = Plain("Iron sole", new Color(0.82f, 0.85f, 0.9f), 0.9f);
        var shell = Plain("Iron body", Color.FromHex("#2F80ED"), 0.6f);
        var grip = Plain("Iron handle", Color.FromHex("#1B2433"), 0.3f);
        Part(model.Transform, "Sole", PrimitiveMesh.Box(new Vector3(9f, 13f, 1f)), new Vector3(0f, 0f, -0.5f), plate);
        Part(model.Transform, "Body", PrimitiveMesh.Box(new Vector3(8f, 11f, 3f)), new Vector3(0f, -0.5f, -2.5f), shell);
        Part(model.Transform, "Handle", PrimitiveMesh.Box(new Vector3(2f, 8f, 2.2f)), new Vector3(0f, -0.5f, -6f), grip);

        var iron = root.AddComponent<Iron>();
        iron.smokes = Steam(root.Transform);
        var follower = root.AddComponent<MoveWithMouse>();
        follower.camera = camera;
        follower.speedMove = FollowSpeed;
        follower.m_IsIron = true;
        follower.offset = new Vector3(0f, -4f, 0f);
        follower.overrideZ = true;
        follower.overrideZValue = WorkingDepth;
        return iron;
    }

    private static Material Plain(string name, Color color, float gloss)
    {
        var material = new Material(Shader.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>Soft white puffs rising from round the sole while the iron is pressed.</summary>
    private static ParticleSystem Steam(Transform parent)
    {
        var o = SceneObject.Create("Steam", parent);
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var steam = o.AddComponent<ParticleSystem>();
        steam.PlayOnAwake = false;
        steam.StartColor = new Color(1f, 1f, 1f, 0.55f);
        steam.StartSize = 3.5f;
        steam.StartSpeed = 9f;
        steam.StartLifetime = 0.9f;
        steam.EmissionRate = 30f;
        steam.ShapeAngle = 30f;
        steam.ShapeRadius = 4f;
        steam.MaxParticles = 128;
        var fade = new Gradient();
        fade.SetKeys([new(Color.White, 0f), new(Color.White, 1f)], [new(0.9f, 0f), new(0f, 1f)]);
        steam.ColorOverLifetime = fade;
        return steam;
    }
}
