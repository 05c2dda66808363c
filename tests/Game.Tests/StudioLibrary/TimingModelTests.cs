/*
 * Holds the different kinds of timed operation to one set of timing rules. Each kind is wrapped in
 * a Family that builds the operation on a target of its own and reads that target back as a
 * progress from 0 to 1. The theories receive a family's name; Start looks it up, creates the
 * family and runs its operation, and the test then steps frames and checks progress and completion
 * frames. Operations must be started through Start for the frame counts below to hold.
 */
using System.Numerics;
using BrannicLibrary.Core;
using BrannicLibrary.Core.Actions;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.StudioLibrary;

/// <summary>The timing rules every timed operation shares, run on each family.</summary>
public class TimingModelTests : StudioWorld
{
    /// <summary>One family seen as a progress from 0 (start) to 1 (end) of its own value.</summary>
    public abstract class Family
    {
        /// <summary>
        /// The implementation must pass all four arguments on unchanged, as the tests measure their
        /// effect, and must aim at the value that Progress reads as 1.
        /// </summary>
        public abstract IBrannicOperation Build(float duration, float delay, EaseMethod? ease, Action done);
        public abstract float Progress { get; }
        /// <summary>Moves the target away from its start, as another piece of code would.</summary>
        public abstract void Disturb();
    }

    private sealed class LocalMove : Family
    {
        private readonly Transform m_T = new SceneObject("t").Transform;
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new LocalPosition(m_T, new Vector3(10, 0, 0), d, delay, null, e, done);
        public override float Progress => m_T.LocalPosition.X / 10f;
        public override void Disturb() => m_T.LocalPosition = new Vector3(-5, 0, 0);
    }

    private sealed class WorldMove : Family
    {
        /// <summary>
        /// The parent's offset of 3 separates world from local position: writing 13 as a local
        /// position would give a world x of 16 and a progress of 1.3.
        /// </summary>
        private readonly Transform m_T = SceneObject.Create("t", new SceneObject("parent").Transform).Transform;
        public WorldMove() => m_T.Parent!.LocalPosition = new Vector3(3, 0, 0);
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new Position(m_T, new Vector3(13, 0, 0), d, delay, null, e, done);
        public override float Progress => (m_T.Position.X - 3f) / 10f;
        public override void Disturb() => m_T.Position = new Vector3(-5, 0, 0);
    }

    private sealed class Scaling : Family
    {
        private readonly Transform m_T = new SceneObject("t").Transform;
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new Scale(m_T, new Vector3(11, 11, 11), d, delay, e, done);
        /// <summary>
        /// A new object has a scale of 1, so the start is subtracted: 1 reads as 0 and 11 as 1.
        /// </summary>
        public override float Progress => (m_T.LocalScale.Y - 1f) / 10f;
        public override void Disturb() => m_T.LocalScale = new Vector3(-4, -4, -4);
    }

    private sealed class AnchoredMove : Family
    {
        private readonly RectTransform m_T = SceneObject.CreateUI("t").RectTransform!;
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new PositionUI(m_T, new Vector2(0, 10), d, delay, e, done);
        public override float Progress => m_T.AnchoredPosition.Y / 10f;
        public override void Disturb() => m_T.AnchoredPosition = new Vector2(0, -5);
    }

    private sealed class Turn : Family
    {
        private readonly Transform m_T = new SceneObject("t").Transform;
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new LocalRotation(m_T, Euler.ToQuaternion(0, 60, 0), d, delay, e, done);
        // The quaternion blend is not linear in angle, but it is 0 at the start, 1 at the end and monotonic.
        public override float Progress => Angle(m_T.LocalRotation) / 60f;
        /// <summary>
        /// Angle gives no sign, so this reads as a progress of 0.5, which is still far from the
        /// first write.
        /// </summary>
        public override void Disturb() => m_T.LocalRotation = Euler.ToQuaternion(0, -30, 0);
    }

    private sealed class WorldTurn : Family
    {
        private readonly Transform m_T = new SceneObject("t").Transform;
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new Rotation(m_T, Euler.ToQuaternion(0, 60, 0), d, delay, e, done);
        public override float Progress => Angle(m_T.Rotation) / 60f;
        public override void Disturb() => m_T.Rotation = Euler.ToQuaternion(0, -30, 0);
    }

    private sealed class ScreenTurn : Family
    {
        private readonly Transform m_T = SceneObject.CreateUI("t").Transform;
        /// <summary>
        /// Takes its end as one angle in degrees where the other turns take a quaternion; Angle
        /// measures it whatever the axis.
        /// </summary>
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new RotationUI(m_T, 60f, d, delay, e, done);
        public override float Progress => Angle(m_T.LocalRotation) / 60f;
        public override void Disturb() => m_T.LocalRotation = Euler.ToQuaternion(0, 0, -30);
    }

    private sealed class Reported : Family
    {
        /// <summary>
        /// There is no target object here: the operation hands each value to the callback, and this
        /// field stands in as the thing being moved.
        /// </summary>
        private float m_Last;
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new Interpolation(0f, 10f, d, delay, v => m_Last = v, e, done);
        public override float Progress => m_Last / 10f;
        public override void Disturb() => m_Last = -5f;
    }

    private sealed class ImageColour : Family
    {
        private readonly Image m_Image = SceneObject.CreateUI("t").AddComponent<Image>();
        /// <summary>
        /// Alpha has to start at 0, since it is the channel read as progress; the other channels
        /// end at different values and could not all serve.
        /// </summary>
        public ImageColour() => m_Image.Color = new Color(0, 0, 0, 0);
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new ColorImageUI(m_Image, new Color(1, 0.5f, 0.25f, 1), d, delay, e, done);
        public override float Progress => m_Image.Color.A;
        public override void Disturb() => m_Image.Color = new Color(0, 0, 0, -0.5f);
    }

    private sealed class LabelColour : Family
    {
        private readonly Label m_Label = SceneObject.CreateUI("t").AddComponent<Label>();
        public LabelColour() => m_Label.Color = new Color(1, 1, 1, 0);
        /// <summary>
        /// The same operation as for an image, given a label, so both kinds of target are covered.
        /// </summary>
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new ColorImageUI(m_Label, new Color(1, 1, 1, 1), d, delay, e, done);
        public override float Progress => m_Label.Color.A;
        public override void Disturb() => m_Label.Color = new Color(1, 1, 1, -0.5f);
    }

    private sealed class MaterialColour : Family
    {
        private readonly MeshRenderer m_Renderer = new SceneObject("t").AddComponent<MeshRenderer>();
        /// <summary>
        /// Black has no red, so the red channel runs from 0 to 1 along with the operation. A
        /// material must be set before Progress or Disturb is used, as both take it to be there.
        /// </summary>
        public MaterialColour() => m_Renderer.SharedMaterial = new Material(Shader.Standard) { Color = Color.Black };
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new ColorMaterial(m_Renderer.Transform, new Color(1, 1, 1, 1), d, delay, e, done);
        public override float Progress => m_Renderer.Material!.Color.R;
        public override void Disturb() => m_Renderer.Material!.Color = new Color(-0.5f, 0, 0);
    }

    private sealed class Filling : Family
    {
        private readonly Image m_Image = SceneObject.CreateUI("t").AddComponent<Image>();
        /// <summary>
        /// The start is passed in rather than read from the image, so the fill the image has
        /// beforehand does not matter.
        /// </summary>
        public override IBrannicOperation Build(float d, float delay, EaseMethod? e, Action done) =>
            new FillImageUI(m_Image, 0f, 1f, d, delay, e, done);
        public override float Progress => m_Image.FillAmount;
        // The image keeps its fill in 0..1, so "elsewhere" is its far end.
        public override void Disturb() => m_Image.FillAmount = 0.75f;
    }

    /// <summary>
    /// Total turn in degrees, from w = cos(half the angle): w = 0.866 gives 2 × 30 = 60. The
    /// absolute value makes q and -q, which are the same rotation, read alike, and the clamp keeps
    /// a w rounded just past 1 from turning into NaN in Acos.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Hands out names, not families, because the objects must be created in the test's own world,
    /// after the constructor has reset it.
    /// </summary>
    public static TheoryData<string> Families => new(s_Families.Keys);

    /// <summary>
    /// Holds factories so that each Start gets a fresh target. A new kind of operation is covered
    /// by the theories as soon as it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<Family>> s_Families = new()
    {
        ["LocalPosition"] = () => new LocalMove(),
        ["Position"] = () => new WorldMove(),
        ["Scale"] = () => new Scaling(),
        ["PositionUI"] = () => new AnchoredMove(),
        ["LocalRotation"] = () => new Turn(),
        ["Rotation"] = () => new WorldTurn(),
        ["RotationUI"] = () => new ScreenTurn(),
        ["Interpolation"] = () => new Reported(),
        ["ColorImageUI on an image"] = () => new ImageColour(),
        ["ColorImageUI on a label"] = () => new LabelColour(),
        ["ColorMaterial"] = () => new MaterialColour(),
        ["FillImageUI"] = () => new Filling(),
    };

    /// <summary>
    /// Frame numbers at which operations completed. The theories that start several operations in a
    /// row clear it before each one.
    /// </summary>
    private readonly List<int> m_Completions = [];

    /// <summary>
    /// The step before the run puts the call at frame 1 of a new world, which is what the expected
    /// frame numbers count from. The operation has made its first write by the time this returns,
    /// unless it has a delay.
    /// </summary>
    private Family Start(string name, float duration, float delay = 0f, EaseMethod? ease = null)
    {
        Step();
        var family = s_Families[name]();
        OperationRunner.Run(family.Build(duration, delay, ease, () => m_Completions.Add(Time.FrameCount)));
        return family;
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Without_delay_the_first_write_is_inside_the_call_and_the_end_comes_the_frame_after_the_last_write(string name)
    {
        var f = Start(name, 1f);
        // One frame of 64 is 0.0156; the range leaves room for rotations, whose blend gives
        // slightly less.
        Assert.InRange(f.Progress, 0.01f, 0.02f);
        // With the write made in the call, 63 steps make 64 writes and reach the end, but
        // completion is reported one frame later, at 1 + 64 = 65.
        Step(63);
        Assert.Equal(1f, f.Progress, 1e-5f);
        Assert.Empty(m_Completions);
        Step();
        Assert.Equal([65], m_Completions);
        Assert.Equal(1f, f.Progress, 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void A_delay_holds_the_target_then_restarts_from_the_start_taken_at_the_call(string name)
    {
        var f = Start(name, 1f, delay: 0.5f);
        f.Disturb();
        float disturbed = f.Progress;
        // The delay lasts 32 frames. For the first 31 the disturbed value must stay exactly as it
        // was left, so nothing may be written while waiting.
        Step(31);
        Assert.Equal(disturbed, f.Progress);
        Step();
        // A start read after the delay would give a value near the disturbed one, about -0.48 for
        // a local move disturbed to -0.5. A value near 1/64 shows that the start was kept from the
        // call.
        Assert.InRange(f.Progress, 0.01f, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void A_duration_of_zero_or_under_a_frame_writes_the_end_at_once_and_completes_the_next_frame(string name)
    {
        // At a zero duration the progress is infinite, where InSine has no value and OutQuad is minus infinity.
        foreach (var (duration, ease) in new (float, EaseMethod)[] { (0f, Easing.EaseInSine), (0f, Easing.EaseOutQuad), (0.01f, Easing.EaseInSine) })
        {
            m_Completions.Clear();
            var f = Start(name, duration, ease: ease);
            Assert.Equal(1f, f.Progress, 1e-5f);
            Assert.Empty(m_Completions);
            Step();
            Assert.Single(m_Completions);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Curves_that_overshoot_are_cut_at_the_ends(string name)
    {
        // Back curves leave the 0 to 1 range, below at the start for the "in" form and above near
        // the end for the "out" form; the elastic one swings past 1.
        foreach (var ease in new EaseMethod[] { Easing.EaseOutBack, Easing.EaseInBack, Easing.EaseOutElastic })
        {
            m_Completions.Clear();
            var f = Start(name, 1f, ease: ease);
            float min = f.Progress, max = f.Progress;
            // 65 steps cover the 63 writes left after the call, the completion frame and one frame
            // more, in which nothing may move or complete again.
            for (int i = 0; i < 65; i++)
            {
                Step();
                min = MathF.Min(min, f.Progress);
                max = MathF.Max(max, f.Progress);
            }
            Assert.InRange(min, -1e-5f, 1f);
            Assert.Equal(1f, max, 1e-5f);
            Assert.Single(m_Completions);
        }
    }
}
