/*
 * Tests how a Gradient becomes a material and how that material reaches an image or a sprite.
 * GradientCreator builds the material directly through ExecuteReturn, while GradientUI is started
 * with OperationRunner.Run and assigns it some frames later. Keys builds the input gradients, and
 * Step moves time forward so that the tests can pin the exact frame of assignment.
 */
using BrannicLibrary.Core;
using BrannicLibrary.Core.Actions;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.StudioLibrary;

public class GradientActionsTests : StudioWorld
{
    private static Gradient Keys(params (Color color, float time)[] keys)
    {
        var g = new Gradient();
        // The single alpha key of 0.2 differs from the opaque ramp expected in the material, so a
        // gradient alpha that leaked through would show.
        g.SetKeys([.. keys.Select(k => new GradientColorKey(k.color, k.time))], [new GradientAlphaKey(0.2f, 0f)]);
        return g;
    }

    /// <summary>
    /// The middle key sits at 0.2 on purpose for the checks: evenly spread anchors put it at 0.5,
    /// so using the key's own time would fail.
    /// </summary>
    private static readonly Gradient s_ThreeKeys = Keys((Color.Red, 0f), (Color.Green, 0.2f), (Color.Blue, 1f));

    [Theory]
    [InlineData(GradientCreator.GradientType.LinearAlpha, "Ostra/Sprites/LinearAlphaGradient")]
    [InlineData(GradientCreator.GradientType.Linear, "Ostra/Sprites/LinearGradient")]
    [InlineData(GradientCreator.GradientType.RadialAlpha, "Ostra/Sprites/RadialAlphaGradient")]
    public void The_built_material_uses_the_type_s_shader_and_spreads_the_keys_evenly(GradientCreator.GradientType type, string shader)
    {
        var m = new GradientCreator(s_ThreeKeys, type).ExecuteReturn();
        Assert.Equal(shader, m.Shader.Name);
        Assert.Equal([Color.Red, Color.Green, Color.Blue], m.GetColorArray("_Colors"));
        Assert.Equal([0f, 0.5f, 1f], m.GetFloatArray("_ColorAnchors"));
        // The gradient's own alpha keys are not used: the ramp is fixed and opaque.
        Assert.Equal([1f, 1f, 1f, 1f, 1f], m.GetFloatArray("_Alphas"));
        Assert.Equal([0f, 0.3f, 0.5f, 0.7f, 1f], m.GetFloatArray("_AlphaAnchors"));
        Assert.Equal(3, m.GetInt("_ColorCount"));
        Assert.Equal(5, m.GetInt("_AlphaCount"));
    }

    [Fact]
    public void A_one_key_gradient_makes_a_one_colour_material_and_an_unknown_type_finds_no_shader()
    {
        // With one key, index / (count − 1) would be 0 / 0, so the anchor must come out as 0 and
        // not as NaN; the key's time of 0.4 is ignored too.
        var m = new GradientCreator(Keys((Color.Yellow, 0.4f)), GradientCreator.GradientType.Linear).ExecuteReturn();
        Assert.Equal([Color.Yellow], m.GetColorArray("_Colors"));
        Assert.Equal([0f], m.GetFloatArray("_ColorAnchors"));
        Assert.Equal(1, m.GetInt("_ColorCount"));

        var unknown = new GradientCreator(s_ThreeKeys, (GradientCreator.GradientType)7);
        Assert.Null(unknown.shader);
        // A type outside the enum leaves the shader null, yet the material is still built with its
        // colours.
        Assert.Equal(3, unknown.ExecuteReturn().GetInt("_ColorCount"));
    }

    [Fact]
    public void An_image_gets_its_gradient_in_the_nth_frame_after_the_call_then_the_callback()
    {
        Step();
        var image = SceneObject.CreateUI("i").AddComponent<Image>();
        int doneAt = -1;
        // The call is made in frame 1 and the gradient has three keys, so the material is due in
        // frame 4: two steps are still too early and the third assigns it and runs the callback.
        OperationRunner.Run(new GradientUI(image, s_ThreeKeys, GradientUI.GradientType.RadialAlpha, 0f, () => doneAt = Time.FrameCount));
        Step(2);
        Assert.Null(image.Material);
        Step();
        Assert.Equal(4, doneAt);
        Assert.Equal("Ostra/Sprites/RadialAlphaGradient", image.Material!.Shader.Name);
        Assert.Equal([0f, 0.5f, 1f], image.Material.GetFloatArray("_ColorAnchors"));
    }

    [Fact]
    public void A_sprite_gets_it_after_the_delay_and_a_destroyed_target_gets_nothing()
    {
        Step();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        var gone = SceneObject.CreateUI("gone").AddComponent<Image>();
        bool goneDone = false;
        OperationRunner.Run(new GradientUI(sprite, s_ThreeKeys, GradientUI.GradientType.Linear, 0.25f, null));
        OperationRunner.Run(new GradientUI(gone, s_ThreeKeys, GradientUI.GradientType.Linear, 0f, () => goneDone = true));
        // The target is destroyed after its operation has started, so the operation must notice
        // this while running, and must then skip its callback as well.
        Objects.Destroy(gone.SceneObject);
        // 16 frames of delay, one frame per key, then the material in the frame after the last key.
        Step(18);
        Assert.Null(sprite.SharedMaterial);
        Step();
        Assert.Equal("Ostra/Sprites/LinearGradient", sprite.SharedMaterial!.Shader.Name);
        Assert.False(goneDone);
        Assert.Null(gone.Material);
    }

    [Fact]
    public void The_material_builder_waits_one_frame_and_builds_nothing_when_run()
    {
        Step();
        // The sequence is advanced by hand, without the runner: the first MoveNext yields a
        // one-frame wait and the second ends it. The material comes from ExecuteReturn instead.
        var sequence = new GradientCreator(s_ThreeKeys, GradientCreator.GradientType.Linear).Execute();
        Assert.True(sequence.MoveNext());
        Assert.Equal(WaitKind.NextFrame, sequence.Current.Kind);
        Assert.False(sequence.MoveNext());
    }
}
