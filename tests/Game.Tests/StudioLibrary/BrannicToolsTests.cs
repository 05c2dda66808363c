/*
 * Exercises the static BrannicTools calls that animate transforms, images, labels and materials
 * over time. A frame lasts a 64th of a second, and an operation writes its first frame's value
 * during the call itself, so a duration of 0.25 is 16 writes, one at the call and 15 in later
 * steps. The tests count frames from that rule and compare exact values where they can. Callbacks
 * record themselves in m_Calls through Note, which shows both whether and in what order they ran.
 * xUnit makes a new instance for each case, so the shared interface object and the list start
 * fresh.
 */
using System.Numerics;
using BrannicLibrary.Core;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.StudioLibrary;

public class BrannicToolsTests : StudioWorld
{
    /// <summary>
    /// Both messages are compared word for word with the log, so they must change together with the
    /// library's text.
    /// </summary>
    private const string NotImage = "Le composant n'est pas une image";
    private const string NotUI = "Le composant n'est pas un élément d'UI";

    // One interface object carrying every kind of target, its values set far from where the tests start them.
    private readonly RectTransform m_Ui;
    private readonly Image m_Image;
    private readonly MeshRenderer m_Mesh;
    private readonly List<string> m_Calls = [];

    public BrannicToolsTests()
    {
        m_Ui = SceneObject.CreateUI("ui").RectTransform!;
        m_Image = m_Ui.SceneObject.AddComponent<Image>();
        m_Mesh = m_Ui.SceneObject.AddComponent<MeshRenderer>();
        m_Mesh.SharedMaterial = new Material(Shader.Standard) { Color = Color.White };
        // An operation that wrongly began here would first write -50 + 114/64, about -48.2, where
        // the start variants expect 1.
        m_Ui.LocalPosition = new Vector3(-50, -50, -50);
        m_Ui.LocalScale = new Vector3(-50);
        m_Ui.LocalRotation = Euler.ToQuaternion(0, 0, 170);
        m_Image.Color = Color.White;
        m_Image.FillAmount = 0.9f;
        Step();
    }

    /// <summary>
    /// Returns the action without running it; the name is added only when the operation calls back.
    /// </summary>
    private Action Note(string what) => () => m_Calls.Add(what);

    /// <summary>
    /// The signed angle in degrees about one axis, for a rotation about that axis alone. A turn of
    /// 64 degrees about Y has Y = sin 32°, and twice the arcsine gives 64 back. A quaternion and
    /// its negative are the same rotation, so the sign of W picks the shorter one; a W of 0 counts
    /// as positive, or the result would be 0. The clamp keeps rounding just past 1 from giving NaN.
    /// </summary>
    private static float Turned(Quaternion q, Vector3 axis) =>
        2f * MathF.Asin(Math.Clamp(Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis) * MathF.Sign(q.W == 0 ? 1 : q.W), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>Each variant with a start value, from 0 to 64 (or its own unit): the first write is a 64th of the way from the given start.</summary>
    public static TheoryData<string> StartVariants => new(s_StartVariants.Keys);

    /// <summary>
    /// Pairs each call with the one number that shows its progress. The ends are chosen so that
    /// every row reads 1 after the first write and 64 at the end, which lets one test serve them
    /// all; the fill amount ends at 1 and is scaled by 64 to fit. The theory passes only the key,
    /// and the test looks up the pair.
    /// </summary>
    private static readonly Dictionary<string, (Func<RectTransform, SequenceHandle?> start, Func<BrannicToolsTests, float> read)> s_StartVariants = new()
    {
        ["LocalPosition"] = (t => BrannicTools.LocalPosition(t, Vector3.Zero, new Vector3(64, 0, 0), 1f), f => f.m_Ui.LocalPosition.X),
        ["Position"] = (t => BrannicTools.Position(t, Vector3.Zero, new Vector3(64, 0, 0), 1f), f => f.m_Ui.Position.X),
        ["Scale"] = (t => BrannicTools.Scale(t, Vector3.Zero, new Vector3(64), 1f), f => f.m_Ui.LocalScale.Y),
        ["PositionUI"] = (t => BrannicTools.PositionUI(t, Vector2.Zero, new Vector2(0, 64), 1f), f => f.m_Ui.AnchoredPosition.Y),
        ["LocalEuler"] = (t => BrannicTools.LocalEuler(t, Vector3.Zero, new Vector3(0, 64, 0), 1f), f => Turned(f.m_Ui.LocalRotation, Vector3.UnitY)),
        ["Euler"] = (t => BrannicTools.Euler(t, Vector3.Zero, new Vector3(64, 0, 0), 1f), f => Turned(f.m_Ui.Rotation, Vector3.UnitX)),
        ["EulerUI"] = (t => BrannicTools.EulerUI(t, startValue: 0f, endValue: 64f, duration: 1f), f => Turned(f.m_Ui.LocalRotation, Vector3.UnitZ)),
        ["ColorImageUI"] = (t => BrannicTools.ColorImageUI(t, Color.Clear, new Color(0, 0, 0, 64), 1f), f => f.m_Image.Color.A),
        ["ColorMaterial"] = (t => BrannicTools.ColorMaterial(t, Color.Clear, new Color(64, 0, 0, 0), 1f), f => f.m_Mesh.Material!.Color.R),
        ["FillImageUI"] = (t => BrannicTools.FillImageUI(t, 0f, 1f, 1f), f => f.m_Image.FillAmount * 64f),
    };

    [Theory]
    [MemberData(nameof(StartVariants))]
    public void Variants_with_a_start_value_start_from_it_not_from_the_target(string name)
    {
        var (start, read) = s_StartVariants[name];
        // A handle means that the operation started; a misuse gives null.
        Assert.NotNull(start(m_Ui));
        // Rotations blend quaternions, whose angle is not quite linear in the progress.
        Assert.Equal(1f, read(this), 0.06f);
        // The call made the first of 64 writes, so 63 steps reach the end and one is spare.
        Step(64);
        Assert.Equal(64f, read(this), 0.01f);
    }

    [Fact]
    public void ScaleTo0_shrinks_to_a_thousandth_and_deactivates_after_the_callback()
    {
        var item = new SceneObject("item").Transform;
        var kept = new SceneObject("kept").Transform;
        bool activeInCallback = false;
        BrannicTools.ScaleTo0(item, 0.25f, onComplete: () => activeInCallback = item.SceneObject.ActiveSelf);
        BrannicTools.ScaleTo0(kept, 0.25f, disableObject: false);
        // A quarter of a second is 16 frames, so both have ended by the twentieth.
        Step(20);
        Assert.Equal(new Vector3(0.001f), item.LocalScale);
        // The callback still sees the object active, so deactivation comes after it.
        Assert.True(activeInCallback);
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0.001f), kept.LocalScale);
        Assert.True(kept.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BounceFrom0_activates_its_object_and_ends_at_its_scale_but_the_multiply_form_does_not_activate()
    {
        var shown = new SceneObject("shown").Transform;
        var hidden = new SceneObject("hidden").Transform;
        shown.LocalScale = hidden.LocalScale = new Vector3(2);
        shown.SceneObject.SetActive(false);
        hidden.SceneObject.SetActive(false);
        BrannicTools.BounceFrom0(shown, new Vector3(2.4f), 0.125f, 0.125f);
        BrannicTools.BounceMultiplyFrom0(hidden, 1.2f, 0.125f, 0.125f);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.False(hidden.SceneObject.ActiveSelf);
        // No frame has been stepped yet: 0.125 s is 8 frames, and the call has already written the
        // first eighth of the way to 2.4.
        Assert.Equal(2.4f / 8f, shown.LocalScale.X, 1e-5f);
        Step(20);
        Assert.Equal(new Vector3(2), shown.LocalScale);
        // The hidden object still reaches its scale, so the animation does not depend on its
        // target being active.
        Assert.Equal(new Vector3(2), hidden.LocalScale);
    }

    [Fact]
    public void The_multiply_forms_read_the_scale_at_the_call()
    {
        var t = new SceneObject("t").Transform;
        t.LocalScale = new Vector3(2);
        BrannicTools.BounceMultiply(t, 1.5f, multiplier2: 0.5f, duration1: 0.125f, duration2: 0.125f);
        BrannicTools.ScaleMultiply(new SceneObject("u").Transform, 3f, 0.1f);
        // Changed after the start to show that it has no effect: the end is 2 × 0.5 = 1, where a
        // later reading would give 10 × 0.5 = 5.
        t.LocalScale = new Vector3(10);
        Step(20);
        Assert.Equal(new Vector3(1), t.LocalScale);
    }

    [Fact]
    public void OpacityImageUI_keeps_the_colour_and_fades_only_alpha()
    {
        m_Image.Color = new Color(1, 0, 0, 1);
        BrannicTools.OpacityImageUI(m_Ui, 0f, 0.25f);
        // One write at the call and seven here make 8 of 16, which is half way.
        Step(7);
        Assert.Equal(new Color(1, 0, 0, 0.5f), m_Image.Color);
        Step(10);
        Assert.Equal(new Color(1, 0, 0, 0), m_Image.Color);
    }

    [Fact]
    public void A_black_screen_fade_rises_each_frame_and_is_exactly_opaque_in_its_completion_frame()
    {
        m_Image.Color = new Color(0, 0, 0, 0);
        var alphas = new List<float>();
        float atCompletion = -1f;
        BrannicTools.ColorImageUI(m_Ui, Color.Black, 0.5f, onComplete: () => atCompletion = m_Image.Color.A);
        // Half a second is 32 frames, and each value is read before its step, so the list holds
        // all 32 writes from 1/32 up to 1.
        for (int i = 0; i < 32; i++)
        {
            alphas.Add(m_Image.Color.A);
            Step();
        }
        // Strictly rising, so a frame that repeats a value or falls back fails the test.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second > p.First));
        // Exact, with no tolerance: at the callback the last write must already be in place.
        Assert.Equal(1f, atCompletion);
    }

    [Fact]
    public void PositionAddUI_moves_by_the_offset_and_ignores_its_depth()
    {
        m_Ui.AnchoredPosition = new Vector2(10, 20);
        float depth = m_Ui.LocalPosition.Z;
        // The 99 is a depth that must be dropped; only (5, -5) is added to (10, 20).
        BrannicTools.PositionAddUI(m_Ui, new Vector3(5, -5, 99), 0.125f);
        Step(10);
        Assert.Equal(new Vector2(15, 15), m_Ui.AnchoredPosition);
        Assert.Equal(depth, m_Ui.LocalPosition.Z);
    }

    [Fact]
    public void The_colour_operations_find_an_image_then_a_sprite_then_a_label()
    {
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        var label = SceneObject.CreateUI("label").AddComponent<Label>();
        label.Color = new Color(0, 0, 0, 0);
        // Zero duration still has to reach the full colour.
        BrannicTools.ColorImageUI(sprite.Transform, Color.Red, 0f);
        BrannicTools.ColorImageUI(label.Transform, new Color(1, 0.5f, 0.25f, 1f), 0.25f);
        // Half way through 16 frames, so each channel of the label, which began at 0, holds half
        // its target.
        Step(7);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), label.Color);
        Step(10);
        Assert.Equal(Color.Red, sprite.Color);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1f), label.Color);
    }

    public static TheoryData<string, string> Misuses => new()
    {
        { "ColorImageUI", NotImage },
        { "ColorImageUI with start", NotImage },
        { "OpacityImageUI", NotImage },
        { "GradientImageUI", NotImage },
        { "FillImageUI", NotImage },
        { "FillImageUI with start", NotImage },
        { "PositionUI", NotUI },
        { "PositionUI with start", NotUI },
        { "PositionAddUI", NotUI },
        { "EulerUI", NotUI },
        { "EulerUI with start", NotUI },
        { "EulerAddUI", NotUI },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void A_missing_component_logs_the_error_starts_nothing_and_never_calls_back(string call, string error)
    {
        // A label is a graphic but neither an image nor a sprite, and a plain transform is not a rectangle.
        var plain = new SceneObject("plain").Transform;
        // Used for the gradient and fill calls, which need an image; the colour calls accept a
        // label, so their rows must use the plain object to fail.
        var labelOnly = SceneObject.CreateUI("label").AddComponent<Label>().Transform;
        var done = Note("called back");
        // The default arm is EulerAddUI, so a misspelt name in the rows would test that call
        // without any notice.
        SequenceHandle? handle = call switch
        {
            "ColorImageUI" => BrannicTools.ColorImageUI(plain, Color.Red, 0f, onComplete: done),
            "ColorImageUI with start" => BrannicTools.ColorImageUI(plain, Color.Red, Color.Blue, 0f, onComplete: done),
            "OpacityImageUI" => BrannicTools.OpacityImageUI(plain, 0f, 0f, onComplete: done),
            "GradientImageUI" => BrannicTools.GradientImageUI(labelOnly, new Gradient(), onComplete: done),
            "FillImageUI" => BrannicTools.FillImageUI(labelOnly, 0f, onComplete: done),
            "FillImageUI with start" => BrannicTools.FillImageUI(labelOnly, 0f, 1f, 0f, onComplete: done),
            "PositionUI" => BrannicTools.PositionUI(plain, Vector2.One, 0f, onComplete: done),
            "PositionUI with start" => BrannicTools.PositionUI(plain, Vector2.Zero, Vector2.One, 0f, onComplete: done),
            "PositionAddUI" => BrannicTools.PositionAddUI(plain, Vector3.One, 0f, onComplete: done),
            "EulerUI" => BrannicTools.EulerUI(plain, 90f, 0f, onComplete: done),
            "EulerUI with start" => BrannicTools.EulerUI(plain, 0f, 90f, 0f, 0f, null, done),
            _ => BrannicTools.EulerAddUI(plain, 90f, 0f, onComplete: done),
        };
        // The durations given are zero, so an operation started by mistake would have called back
        // by now.
        Step(3);
        Assert.Null(handle);
        Assert.Empty(m_Calls);
        Assert.True(Logged.ContainsExactly(LogLevel.Error, error));
    }

    [Fact]
    public void Material_colours_need_a_mesh_renderer_and_use_its_own_material()
    {
        // Kept before the call, to check afterwards that the colour went to the renderer's own
        // material and left the shared one white.
        var shared = m_Mesh.SharedMaterial!;
        BrannicTools.OpacityMaterial(m_Ui, 0.5f, 0f);
        Step();
        Assert.Equal(new Color(1, 1, 1, 0.5f), m_Mesh.Material!.Color);
        Assert.Equal(Color.White, shared.Color);

        Assert.Null(BrannicTools.ColorMaterial(new SceneObject("bare").Transform, Color.Red, 0f));
        // The count covers the whole test, so the valid call above must log no error either.
        Assert.Equal(1, Logged.Count(LogLevel.Error));
    }

    [Fact]
    public void Shakes_and_interpolations_go_through_the_facade()
    {
        var t = new SceneObject("t").Transform;
        var values = new List<float>();
        BrannicTools.Shaking(t, Vector3.UnitY, 10f, 2, 0.25f, onComplete: Note("shake"));
        BrannicTools.ShakingUI(m_Ui, 5f, 1, 0.125f, onComplete: Note("shake ui"));
        BrannicTools.Interp(values.Add, 0f, 100f, 0.125f, onComplete: Note("interp"));
        Step(30);
        // The two 0.125 s operations end in the same frame and call back in the order they were
        // started; the 0.25 s shake began first but ends last.
        Assert.Equal(["shake ui", "interp", "shake"], m_Calls);
        // A shake must leave its target exactly at the rotation it had before.
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(100f, values[^1]);
    }

    [Fact]
    public void GradientMaterialCreator_returns_at_once_without_a_runner()
    {
        var material = BrannicTools.GradientMaterialCreator(new Gradient());
        Assert.Equal("Ostra/Sprites/LinearAlphaGradient", material.Shader.Name);
        // The material is made without creating the object that runs timed operations.
        Assert.Null(Objects.Find(OperationRunner.ObjectName));
    }

    [Fact]
    public void GradientImageUI_puts_the_material_on_the_image()
    {
        BrannicTools.GradientImageUI(m_Ui, new Gradient(), onComplete: Note("gradient"), gradientType: BrannicLibrary.Core.Actions.GradientUI.GradientType.Linear);
        Step(2);
        Assert.Equal(["gradient"], m_Calls);
        // The linear type asked for here selects this shader; the creator test above names no type
        // and gets the alpha one.
        Assert.Equal("Ostra/Sprites/LinearGradient", m_Image.Material!.Shader.Name);
    }

    [Fact]
    public void Added_moves_and_turns_build_on_where_the_target_is()
    {
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(2, 0, 0);
        BrannicTools.LocalPositionAdd(t, new Vector3(0, 1, 0), 0.125f);
        BrannicTools.LocalEulerAdd(t, new Vector3(0, 90, 0), 0.125f);
        BrannicTools.EulerAddUI(m_Ui, 10f, 0.125f);
        Step(10);
        Assert.Equal(new Vector3(2, 1, 0), t.LocalPosition);
        Assert.Equal(90f, t.LocalEulerAngles.Y, 1e-3f);
        // The constructor turned the object to 170 degrees, and 10 are added.
        Assert.Equal(180f, m_Ui.LocalEulerAngles.Z, 1e-3f);
    }
}
