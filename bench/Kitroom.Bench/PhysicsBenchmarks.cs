using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// Painting casts a ray at the jersey every frame, and the jersey is a mesh collider of some ten thousand
/// triangles: one cast must stay far below a frame's budget (aim: under 20 µs).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int RayCount = 256;

    private readonly Ray[] m_Rays = new Ray[RayCount];
    private MeshCollider m_Collider = null!;
    private SkinnedMeshRenderer m_Skinned = null!;
    private int m_Next;

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        // 100 × 50 cells of two triangles: 10 000 triangles.
        var mesh = PrimitiveMesh.Sphere(1f, 100, 50);
        mesh.AddBlendShapeFrame("squash", 100f, [.. mesh.Vertices.Select(v => new Vector3(0f, -v.Y * 0.5f, 0f))], null, null);
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(0f, 1f, 4f);
        body.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
        m_Skinned = body.AddComponent<SkinnedMeshRenderer>();
        m_Skinned.SharedMesh = mesh;
        m_Collider = body.AddComponent<MeshCollider>();

        var random = new Random(5);
        for (int i = 0; i < RayCount; i++)
        {
            var target = body.Transform.Position + new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 1.6f;
            var origin = new Vector3(random.NextSingle() * 4f - 2f, random.NextSingle() * 4f - 1f, -6f);
            m_Rays[i] = new Ray(origin, target - origin);
        }
        if (!Physics.Raycast(m_Rays[0], out _)) throw new InvalidOperationException("The benchmark rays must hit the mesh");
    }

    [GlobalCleanup]
    public void Cleanup() => GameLoop.Reset();

    [Benchmark]
    public bool RaycastTenThousandTriangles()
    {
        m_Next = (m_Next + 1) % RayCount;
        return Physics.Raycast(m_Rays[m_Next], out _);
    }

    /// <summary>A fold animation changes a blend weight every frame: the next cast refits the tree first.</summary>
    [Benchmark]
    public bool RaycastAfterBlendWeightChange()
    {
        m_Next = (m_Next + 1) % RayCount;
        m_Skinned.SetBlendShapeWeight(0, m_Next % 2 == 0 ? 20f : 40f);
        return m_Collider.Raycast(m_Rays[m_Next], 100f, out _);
    }
}
