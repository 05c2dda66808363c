/*
 * Runs the scene components for gravity, magnets and lights in a stepped world and checks what
 * they do to the objects around them. Each test creates its component through Build, which sets
 * the fields before the object becomes active, then ticks frames and reads forces, positions,
 * light values or logged errors. Durations are short, so a whole cycle fits in a few dozen frames.
 */
using System.Numerics;
using BrannicLibrary.Tools.Lights;
using BrannicLibrary.Tools.Physics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using EnginePhysics = Kitroom.Engine.Physics.Physics;
using ConstantForce = Kitroom.Engine.Physics.ConstantForce;

namespace Kitroom.Game.Tests.StudioLibrary;

public class StudioToolsTests : StudioWorld
{
    /// <summary>
    /// The object stays inactive while configure runs, so the component is activated with its
    /// fields already set. Configure may also add components it relies on, as the lamp tests do
    /// with their Light.
    /// </summary>
    private static T Build<T>(string name, Action<T> configure, int layer = 0) where T : Component, new()
    {
        var o = new SceneObject(name) { Layer = layer };
        o.SetActive(false);
        var c = o.AddComponent<T>();
        configure(c);
        o.SetActive(true);
        return c;
    }

    [Theory]
    [InlineData(true, 0.5f, 9.81f)]
    [InlineData(false, 0.5f, 0.5f)]
    public void A_gravity_modifier_pushes_up_by_its_factor_or_by_what_cancels_gravity(bool floating, float factor, float expected)
    {
        // Set before the modifier is built. When floating, the expected push is the opposite of
        // this vector and the factor of 0.5 plays no part; otherwise the factor itself is the
        // upward force.
        EnginePhysics.Gravity = new Vector3(0, -9.81f, 0);
        var modifier = Build<GravityModifier>("body", g => { g.isFloating = floating; g.gravityFactor = factor; });
        Step();
        Assert.Equal(new Vector3(0, expected, 0), modifier.GetComponent<ConstantForce>()!.RelativeForce);
    }

    [Fact]
    public void A_magnet_pulls_what_is_near_ever_faster_and_removes_what_arrives()
    {
        const int Pulled = 3;
        var nearby = new SceneObject("nearby") { Layer = Pulled };
        var distant = new SceneObject("distant") { Layer = Pulled };
        var other = new SceneObject("other layer") { Layer = 4 };
        nearby.Transform.Position = new Vector3(3, 0, 0);
        distant.Transform.Position = new Vector3(10, 0, 0);
        other.Transform.Position = new Vector3(1, 0, 0);
        var magnet = Build<Magnet>("magnet", m => m.layerMask = new LayerMask(1 << Pulled));
        Step();
        // Being listed depends on the layer here, not on distance: the object at 10 counts
        // although it is not pulled later, while the closer one on layer 4 is left out.
        Assert.Equal(2, magnet.m_listItems.Count);
        Step(5);
        Assert.Equal(new Vector3(3, 0, 0), nearby.Transform.Position);

        magnet.enableMagnet = true;
        Step();
        // One frame of pull moves it 3 × 1/64 × 3 = 0.140625, from 3 to 2.859375. The speed read
        // next is already raised to 3.1 for the following frame.
        Assert.Equal(3f - 3f * Frame * 3f, nearby.Transform.Position.X, 1e-5f);
        Assert.Equal(3.1f, magnet.m_listItems.First(i => i.sceneObject == nearby).speed, 1e-5f);
        Step(200);
        Assert.True(nearby.IsDestroyed);
        Assert.Single(magnet.m_listItems);
        Assert.Equal(new Vector3(10, 0, 0), distant.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 0), other.Transform.Position);
    }

    [Fact]
    public void A_light_with_its_own_colour_first_cycles_between_it_and_the_one_listed()
    {
        var lights = Build<LightParameter>("lamp", p =>
        {
            p.SceneObject.AddComponent<Light>().Color = Color.Blue;
            p.selectedIsFirst = true;
            p.modifyColor = true;
            p.colors = [Color.Red];
            p.timeColor = 0.25f;
        });
        var light = lights.GetComponent<Light>()!;
        var seen = new List<Color>();
        // 80 frames hold two full cycles of 34, so the comparison at index 34 falls well inside.
        for (int i = 0; i < 80; i++)
        {
            Step();
            seen.Add(light.Color);
        }
        Assert.Equal(Color.Blue, seen[0]);
        Assert.Contains(seen, c => c.R > 0.99f);
        // Going to red and back repeats after 34 frames, two more than the 32 that two legs of
        // 0.25 s take at 64 frames per second.
        Assert.Equal(seen[0], seen[34]);
        // The blend is linear, so red gains exactly what blue loses.
        Assert.All(seen, c => Assert.Equal(1f, c.R + c.B, 1e-4f));
    }

    [Fact]
    public void A_list_too_short_is_reported_and_leaves_that_property_alone()
    {
        var lights = Build<LightParameter>("lamp", p =>
        {
            var light = p.SceneObject.AddComponent<Light>();
            light.Color = Color.Blue;
            light.Intensity = 2f;
            p.modifyColor = true;
            p.colors = [Color.Red];
            p.modifyIntensity = true;
            p.intensities = [];
            p.modifyRange = true;
            p.ranges = [1f, 3f];
            p.timeRange = 0.25f;
        });
        Step(10);
        var l = lights.GetComponent<Light>()!;
        Assert.True(Logged.ContainsExactly(LogLevel.Error, "Lampe (lamp) : Une seule couleur est sélectionnée"));
        Assert.True(Logged.ContainsExactly(LogLevel.Error, "Lampe (lamp) : Aucune intensité sélectionnée"));
        Assert.Equal(Color.Blue, l.Color);
        Assert.Equal(2f, l.Intensity);
        // Ten frames are about 10/16 of the way from 1 to 3, near 2.25. This shows that the range
        // still runs after the two other properties were refused.
        Assert.InRange(l.Range, 1.5f, 2.5f);
        Assert.False(lights.modifyColor);
        Assert.True(lights.modifyRange);
    }
}
