using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>
/// The spray can that follows the finger: its origin is the nozzle, where the paint leaves; the can hangs
/// below it, tipped towards the camera so its top shows. The mist, a thin jet, a cloud of smoke and a few
/// sparkles leave the nozzle towards the jersey, in the paint's colour.
/// </summary>
internal static class SprayCanModel
{
    private const float ModelScale = 1.8f;

    /// <summary>How fast the can closes on the finger, per second.</summary>
    private const float FollowSpeed = 14f;

    /// <summary>The depth (world z) the can works at, a few units in front of the chest.</summary>
    public const float WorkingDepth = 110f;

    public static (SprayCan Can, Material Body) Build(Transform parent, Camera camera)
    {
        var root = SceneObject.Create("SprayCan", parent);
        var model = SceneObject.Create("Model", root.Transform);
        model.Transform.LocalEulerAngles = new Vector3(-22f, 0f, 14f);
        // Big enough to read at the design camera's distance, the nozzle still where the paint leaves.
        model.Transform.LocalScale = new Vector3(ModelScale);
        var body = new Material(Shader.Standard, "Spray can") { Color = Color.White };
        body.SetFloat("_Glossiness", 0.7f);
        Part(model.Transform, "Body", PrimitiveMesh.Cylinder(2.6f, 11f), new Vector3(0f, -8.6f, -0.6f), body);
        Part(model.Transform, "Shoulder", PrimitiveMesh.Sphere(2.6f), new Vector3(0f, -3.1f, -0.6f), body);
        var chrome = new Material(Shader.Standard, "Spray can cap") { Color = new Color(0.86f, 0.88f, 0.9f) };
        chrome.SetFloat("_Glossiness", 0.9f);
        Part(model.Transform, "Cap", PrimitiveMesh.Cylinder(1.2f, 1.6f), new Vector3(0f, -0.9f, -0.6f), chrome);
        var black = new Material(Shader.Standard, "Spray can nozzle") { Color = new Color(0.12f, 0.12f, 0.14f) };
        Part(model.Transform, "Nozzle", PrimitiveMesh.Box(new Vector3(0.9f, 0.9f, 1.4f)), new Vector3(0f, 0f, 0f), black);

        var can = root.AddComponent<SprayCan>();
        can.sprayPt = Effect(root.Transform, "Mist", size: 1f, speed: 30f, life: 0.18f, rate: 160f, angle: 16f, color: Color.White);
        can.longPt = Effect(root.Transform, "Jet", size: 0.9f, speed: 45f, life: 0.12f, rate: 70f, angle: 4f, color: Color.White);
        // The cloud and the sparkles burst all round the nozzle, so the spray shows beside the paint it lays.
        can.smokePt = Effect(root.Transform, "Smoke", size: 6f, speed: 7f, life: 0.7f, rate: 26f, angle: 0f, color: new Color(1f, 1f, 1f, 0.35f), ParticleShape.Sphere);
        can.sparklesPt = Effect(root.Transform, "Sparkles", size: 0.9f, speed: 14f, life: 0.45f, rate: 40f, angle: 0f, color: Color.White, ParticleShape.Sphere);
        can.SprayFxScaleCoefficientMin = 0.7f;
        can.SprayFxScaleCoefficientMax = 1.05f;

        var follower = root.AddComponent<MoveWithMouse>();
        follower.camera = camera;
        follower.speedMove = FollowSpeed;
        follower.overrideZ = true;
        follower.overrideZValue = WorkingDepth;
        return (can, body);
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>A looping effect that leaves the nozzle (along +z, towards the jersey, for a cone) and waits to be played.</summary>
    private static ParticleSystem Effect(Transform parent, string name, float size, float speed, float life, float rate, float angle, Color color,
        ParticleShape shape = ParticleShape.Cone)
    {
        var o = SceneObject.Create(name, parent);
        var system = o.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = true;
        system.Duration = 1f;
        system.StartSize = size;
        system.StartSpeed = speed;
        system.StartLifetime = life;
        system.EmissionRate = rate;
        system.Shape = shape;
        system.ShapeAngle = angle;
        system.ShapeRadius = 0.3f;
        system.StartColor = color;
        system.MaxParticles = 256;
        return system;
    }
}
