/*
 * Fires rays at box, sphere and mesh colliders and compares the reported distance, point, normal
 * and triangle with values worked out by hand. Make and MakeQuad put a collider on an object of
 * its own; most tests then query the whole world through PhysicsWorld, while two checks ask one
 * collider directly. Forward starts at z = -10 and runs along +Z, so a surface at z is expected at
 * distance z + 10. Several tests move, resize or reweight a collider between queries with no
 * update call in between, so a query has to see the current state.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using static Kitroom.Engine.Tests.Rendering.Approx;
using PhysicsWorld = Kitroom.Engine.Physics.Physics;

namespace Kitroom.Engine.Tests.Physics;

public class RaycastTests : WorldFixture
{
    private static readonly Ray Forward = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    /// <summary>
    /// The setup callback runs after AddComponent, so the collider is already attached when its
    /// size, centre or mesh changes. The tests therefore also rely on later property changes
    /// reaching the next query.
    /// </summary>
    private static T Make<T>(string name, Vector3 position, Action<T>? setup = null) where T : Collider, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var collider = o.AddComponent<T>();
        setup?.Invoke(collider);
        return collider;
    }

    private static MeshCollider MakeQuad(string name, Vector3 position, Mesh? mesh = null) =>
        Make<MeshCollider>(name, position, c => c.SharedMesh = mesh ?? PrimitiveMesh.Quad());

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_face()
    {
        // Size 2 times scale 2 makes the box 4 deep, which puts its near face at z = -2 and the
        // hit at 10 - 2 = 8.
        var box = Make<BoxCollider>("Box", Vector3.Zero, b => b.Size = new Vector3(1f, 1f, 2f));
        box.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        Assert.True(PhysicsWorld.Raycast(Forward, out var hit));
        Near(8f, hit.Distance);
        Near(new Vector3(0f, 0f, -2f), hit.Point);
        Near(-Vector3.UnitZ, hit.Normal);
        Assert.Same(box, hit.Collider);
        Assert.Same(box.Transform, hit.Transform);
        // Boxes have no triangles, so the index is -1 rather than 0, which would name a real
        // triangle.
        Assert.Equal(-1, hit.TriangleIndex);

        // Turned 45° about Y: the ray meets the vertical edge between two faces.
        box.Transform.LocalScale = Vector3.One;
        box.Size = Vector3.One;
        box.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        // The half diagonal is √0.5 ≈ 0.707. At x = 0.2 the right-hand face has receded by the
        // same 0.2, to z ≈ -0.507, giving a distance of about 9.493. The sideways offset keeps the
        // ray off the edge itself, where the normal could belong to either face.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0.2f, 0f, -10f), Vector3.UnitZ), out hit));
        Near(10f - (MathF.Sqrt(0.5f) - 0.2f), hit.Distance);
        Near(Vector3.Normalize(new Vector3(1f, 0f, -1f)), hit.Normal);
    }

    [Fact]
    public void A_sphere_is_hit_at_its_scaled_radius()
    {
        // The centre offset of -1 undoes the object's height of 1, so the ball sits on the ray's
        // axis. Only X is scaled, yet the expected radius along Z is 1 as well: the ball stays
        // round and takes the X scale of 2 instead of stretching into an ellipsoid.
        var sphere = Make<SphereCollider>("Ball", new Vector3(0f, 1f, 0f), s => s.Center = new Vector3(0f, -1f, 0f));
        sphere.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.True(PhysicsWorld.Raycast(Forward, out var hit));
        Near(9f, hit.Distance);
        Near(-Vector3.UnitZ, hit.Normal);
        // A ray 1.01 above the centre passes just outside the radius of 1, which bounds the size
        // from the other side.
        Assert.False(PhysicsWorld.Raycast(new Ray(Forward.Origin + Vector3.UnitY * 1.01f, Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_mesh_hit_gives_the_triangle_its_weights_and_the_texture_coordinate()
    {
        var quad = MakeQuad("Quad", Vector3.Zero);
        quad.Transform.LocalScale = new Vector3(4f, 2f, 1f);
        // (1, -0.25) on a 4 × 2 quad is u = 0.75, v = 0.375.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(1f, -0.25f, -5f), Vector3.UnitZ), out var hit));
        Near(5f, hit.Distance);
        Near(new Vector3(1f, -0.25f, 0f), hit.Point);
        Near(-Vector3.UnitZ, hit.Normal);
        // The quad is centred, so u = 1/4 + 1/2 and v = -0.25/2 + 1/2.
        Near(new Vector2(0.75f, 0.375f), hit.TextureCoord);
        Near(1f, hit.BarycentricCoordinate.X + hit.BarycentricCoordinate.Y + hit.BarycentricCoordinate.Z);

        // The quad's first triangle (0, 3, 1) is its lower right half.
        var mesh = quad.SharedMesh!;
        var t = mesh.Triangles;
        var b = hit.BarycentricCoordinate;
        // Rebuilds the hit from the three corners to prove that X, Y and Z weigh them in index
        // order. TriangleIndex counts triangles, hence the factor of 3 into the index array. The
        // result is in mesh space, so the world hit is taken back through the transform: (1,
        // -0.25) becomes (0.25, -0.125).
        var local = mesh.Vertices[t[hit.TriangleIndex * 3]] * b.X + mesh.Vertices[t[hit.TriangleIndex * 3 + 1]] * b.Y + mesh.Vertices[t[hit.TriangleIndex * 3 + 2]] * b.Z;
        Near(quad.Transform.InverseTransformPoint(hit.Point), local);
        Assert.Equal(0, hit.TriangleIndex);
        // The mirrored point lies in the upper left half, which belongs to the second triangle.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(-1f, 0.25f, -5f), Vector3.UnitZ), out hit));
        Assert.Equal(1, hit.TriangleIndex);
    }

    [Fact]
    public void Mesh_back_faces_are_missed_unless_asked_for()
    {
        MakeQuad("Quad", Vector3.Zero);
        // The quad faces -Z, so a ray coming from z = 5 meets its back.
        var fromBehind = new Ray(new Vector3(0.1f, 0.1f, 5f), -Vector3.UnitZ);
        Assert.False(PhysicsWorld.Raycast(fromBehind, out _));
        // The flag is static and would change the results of later tests, so the finally block
        // resets it even when an assertion fails.
        PhysicsWorld.QueriesHitBackfaces = true;
        try
        {
            Assert.True(PhysicsWorld.Raycast(fromBehind, out var hit));
            // A back-face hit reports the normal turned towards the ray, +Z here, not the quad's
            // own -Z.
            Near(Vector3.UnitZ, hit.Normal);
        }
        finally
        {
            PhysicsWorld.QueriesHitBackfaces = false;
        }
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_the_order_the_colliders_came_in()
    {
        // Created as far, near, middle, so neither creation order nor its reverse matches the
        // expected near, middle, far. Three collider kinds are mixed, so sorting has to work
        // across kinds too.
        var far = Make<BoxCollider>("Far", new Vector3(0f, 0f, 5f));
        var near = MakeQuad("Near", new Vector3(0f, 0f, 1f));
        var middle = Make<SphereCollider>("Middle", new Vector3(0f, 0f, 3f));
        Assert.True(PhysicsWorld.Raycast(Forward, out var hit));
        Assert.Same(near, hit.Collider);

        var all = PhysicsWorld.RaycastAll(Forward);
        Assert.Equal([near, middle, far], all.Select(h => h.Collider));
        // The quad is hit at 11, and the other two lie beyond the limit of 12.
        Assert.Equal([near], PhysicsWorld.RaycastAll(Forward, 12f).Select(h => h.Collider));
    }

    [Fact]
    public void Masks_distance_activity_and_starting_inside_decide_what_is_hit()
    {
        var box = Make<BoxCollider>("Box", Vector3.Zero);
        box.SceneObject.Layer = 3;
        // A mask of 0 selects no layer, the next one selects all but layer 3, and the last selects
        // layer 3 alone.
        Assert.False(PhysicsWorld.Raycast(Forward, out _, float.PositiveInfinity, 0));
        Assert.False(PhysicsWorld.Raycast(Forward, out _, float.PositiveInfinity, ~(1 << 3)));
        Assert.True(PhysicsWorld.Raycast(Forward, out _, float.PositiveInfinity, 1 << 3));
        // The unit box's near face is at z = -0.5, so 9.4 falls short and 9.5 just reaches it: the
        // distance limit is inclusive.
        Assert.False(PhysicsWorld.Raycast(Forward, 9.4f));
        Assert.True(PhysicsWorld.Raycast(Forward, 9.5f));
        // A ray that starts inside the box does not report the box.
        Assert.False(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ)));

        box.Enabled = false;
        Assert.False(PhysicsWorld.Raycast(Forward));
        box.Enabled = true;
        var parent = new SceneObject("Parent");
        box.Transform.SetParent(parent.Transform);
        // The box stays enabled, but an inactive parent takes it out of queries until the parent
        // is active again.
        parent.SetActive(false);
        Assert.False(PhysicsWorld.Raycast(Forward));
        parent.SetActive(true);
        Assert.True(PhysicsWorld.Raycast(Forward));
        // Destroying the parent takes the child box with it, and the very next query must already
        // miss.
        Objects.DestroyImmediate(parent);
        Assert.False(PhysicsWorld.Raycast(Forward));

        // A collider tested alone ignores layers.
        var lone = Make<SphereCollider>("Lone", Vector3.Zero);
        lone.SceneObject.Layer = 7;
        Assert.True(lone.Raycast(Forward, 100f, out var hit));
        Assert.Same(lone, hit.Collider);
    }

    [Fact]
    public void A_mesh_collider_follows_its_transform_and_its_mesh_changes()
    {
        var quad = MakeQuad("Quad", Vector3.Zero);
        quad.Transform.Position = new Vector3(5f, 0f, 0f);
        // The old position must be empty as soon as the transform moves, or the query is using a
        // stale pose.
        Assert.False(PhysicsWorld.Raycast(Forward));
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(5f, 0f, -10f), Vector3.UnitZ), out var hit));
        Near(10f, hit.Distance);

        var mesh = quad.SharedMesh!;
        // Assigns a whole new array through the property, which is what raises the mesh version.
        // The surface moves back by 2, so the distance grows from 10 to 12.
        mesh.Vertices = [.. mesh.Vertices.Select(v => v + new Vector3(0f, 0f, 2f))];
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(5f, 0f, -10f), Vector3.UnitZ), out hit));
        Near(12f, hit.Distance);
    }

    /// <summary>A quad whose one blend shape pushes it 4 units towards the ray's origin, with a collider that follows it.</summary>
    private static (SkinnedMeshRenderer Skinned, MeshCollider Collider) MakePushableQuad()
    {
        var mesh = PrimitiveMesh.Quad();
        // One delta per vertex of the four-vertex quad, reached in full at weight 100. Normal and
        // tangent deltas are left out.
        mesh.AddBlendShapeFrame("push", 100f, Enumerable.Repeat(new Vector3(0f, 0f, -4f), 4).ToArray(), null, null);
        var body = new SceneObject("Body");
        var skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        // The collider gets no mesh of its own; it takes its shape from the skinned renderer on
        // the same object.
        return (skinned, body.AddComponent<MeshCollider>());
    }

    [Fact]
    public void A_mesh_collider_on_a_skinned_mesh_follows_the_blend_weights()
    {
        var (skinned, collider) = MakePushableQuad();

        Assert.True(PhysicsWorld.Raycast(Forward, out var hit));
        Near(10f, hit.Distance);
        // Half weight applies half of the -4 push: the surface moves to z = -2 and the hit to 8.
        // The bounds have to follow as well.
        skinned.SetBlendShapeWeight(0, 50f);
        Assert.True(PhysicsWorld.Raycast(Forward, out hit));
        Near(8f, hit.Distance);
        Assert.Same(collider, hit.Collider);
        Near(-2f, collider.Bounds.Center.Z);
        // Going back to zero must restore the undeformed shape, so deltas may not pile up from one
        // weight change to the next.
        skinned.SetBlendShapeWeight(0, 0f);
        Assert.True(PhysicsWorld.Raycast(Forward, out hit));
        Near(10f, hit.Distance);
    }

    [Fact]
    public void A_copied_skinned_collider_follows_its_own_weights()
    {
        var body = MakePushableQuad().Skinned.SceneObject;
        // Querying before the copy lets the original collider build its shape first, so a copy
        // that went on using that shape would be caught below.
        Assert.True(PhysicsWorld.Raycast(Forward, out _));

        var copy = Objects.Instantiate(body);
        copy.Transform.Position = new Vector3(3f, 0f, 0f);
        copy.GetComponent<SkinnedMeshRenderer>()!.SetBlendShapeWeight(0, 100f);
        var beside = new Ray(Forward.Origin + new Vector3(3f, 0f, 0f), Vector3.UnitZ);
        Assert.True(PhysicsWorld.Raycast(beside, out var hit));
        // The copy at full weight is hit at 10 - 4 = 6, while the original, still at weight 0,
        // stays at 10.
        Near(6f, hit.Distance);
        Assert.True(PhysicsWorld.Raycast(Forward, out hit));
        Near(10f, hit.Distance);
    }

    [Fact]
    public void A_large_mesh_is_hit_where_a_sphere_would_be()
    {
        var sphere = MakeQuad("Ball", Vector3.Zero, PrimitiveMesh.Sphere(1f, 100, 50));
        // A fixed seed repeats the same 200 directions, so a miss can be reproduced.
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // Starts 5 units behind the centre and aims through it, so a ball of radius 1 is met
            // at distance 4 from any side.
            var ray = new Ray(-direction * 5f, direction);
            Assert.True(sphere.Raycast(ray, 100f, out var hit), $"missed along {direction}");
            // Flat triangles sag slightly below the true sphere, so the tolerance is wider than
            // usual.
            Near(4f, hit.Distance, 2e-3f);
        }
    }
}
