/*
 * Builds the table and four particle bursts for the folding step and hands them over through the
 * step's fields. Build places the table, hangs two boxes on it through Part, then calls Burst
 * twice for the turn and twice for the landing. Nothing is animated or started here; the step
 * holds the references and the fold time.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>
/// The end of the design: the table the finished jersey comes to rest over, and the confetti and sparkles of
/// the turn and of the landing.
/// </summary>
internal static class FoldingSet
{
    /// <summary>Seconds each of the three folds takes while the jersey turns.</summary>
    public const float FoldSeconds = 0.8f;

    /// <summary>
    /// Order matters: Burst spreads these evenly over a piece's lifetime, first to last.
    /// </summary>
    private static readonly Color[] s_Confetti = [Color.FromHex("#FF8A1F"), Color.FromHex("#22C55E"), Color.FromHex("#38BDF8"), Color.FromHex("#FFC533"), Color.FromHex("#EF4444")];

    public static void Build(GameStep_Folding step, Transform parent)
    {
        var table = SceneObject.Create("Table", parent);
        table.Transform.Position = new Vector3(0f, -38f, 124f);
        var wood = new Material(Shader.Standard, "Table") { Color = Color.FromHex("#9A6B43") };
        wood.SetFloat("_Glossiness", 0.35f);
        Part(table.Transform, "Top", PrimitiveMesh.Box(new Vector3(96f, 3f, 44f)), Vector3.Zero, wood);
        // The top is 3 high and centred on the table, so its underside is at -1.5; the apron, 6
        // high and centred at -4.5, reaches up to exactly that.
        Part(table.Transform, "Apron", PrimitiveMesh.Box(new Vector3(90f, 6f, 40f)), new Vector3(0f, -4.5f, 0f), wood);
        step.table = table;
        step.speedFolding = FoldSeconds;
        step.confettisFinal = Burst(parent, "Confetti", new Vector3(0f, 40f, 118f), 2.2f, 30f, 90f, rainbow: true);
        step.sparklesFinal = Burst(parent, "Sparkles", new Vector3(0f, 10f, 110f), 1.1f, 20f, 60f, rainbow: false);
        step.confettisFinalOnTable = Burst(parent, "Confetti on table", new Vector3(0f, -32f, 116f), 2.2f, 45f, 140f, rainbow: true);
        step.sparklesFinalOnTable = Burst(parent, "Sparkles on table", new Vector3(0f, -30f, 112f), 1.2f, 30f, 90f, rainbow: false);
    }

    /// <summary>
    /// The position is relative to the parent, so moving the table carries its parts along; both
    /// share one material instance.
    /// </summary>
    private static void Part(Transform parent, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>Pieces thrown upwards and falling back: confetti in the theme's colours, or white sparkles.</summary>
    private static ParticleSystem Burst(Transform parent, string name, Vector3 at, float size, float speed, float rate, bool rainbow)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.Position = at;
        // Tips the emission axis from forward to up.
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = o.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.StartSize = size;
        system.StartSpeed = speed;
        system.StartLifetime = 2.2f;
        system.EmissionRate = rate;
        system.ShapeAngle = 45f;
        system.ShapeRadius = 8f;
        system.GravityModifier = 2.5f;
        // The densest burst keeps about 140 x 2.2 = 308 pieces alive, so this cap does not thin
        // it.
        system.MaxParticles = 512;
        var colours = new Gradient();
        // Five colours give keys at 0, 0.25, 0.5, 0.75 and 1; the float divisor prevents integer
        // division. Opacity holds until 0.8 of the 2.2 seconds, about 1.76, then fades to nothing.
        colours.SetKeys(rainbow
            ? s_Confetti.Select((c, i) => new GradientColorKey(c, i / (s_Confetti.Length - 1f))).ToArray()
            : [new(Color.White, 0f), new(Color.FromHex("#FFF1B8"), 1f)],
            [new(1f, 0f), new(1f, 0.8f), new(0f, 1f)]);
        system.ColorOverLifetime = colours;
        return system;
    }
}
