/*
 * Drives a small state machine of animation clips through game time and checks what it writes to
 * the scene. The constructor builds a holder with the animator and a child sheet that the clips
 * address by name, and collects the names of ended clips. Each test fires triggers or plays a
 * state, steps the world, and reads back the sheet's position, rotation and alpha. Expected
 * numbers follow from the linear curves: the slide goes from 40 to 0 in one second, the fade takes
 * the first half of it, and the peel turns to −90 degrees in half a second.
 */
using System.Numerics;
using Kitroom.Engine.Animation;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tests.Rendering;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Tests.Animation;

/// <summary>A back sheet as the number and iron steps use it: laid on by "PutSticker", peeled off by "RemoveSticker".</summary>
public sealed class AnimatorTests : WorldFixture
{
    private readonly Animator m_Animator;
    private readonly Transform m_Sheet;
    private readonly SpriteRenderer m_Sprite;
    /// <summary>
    /// Filled by the ClipEnded event in the order clips finish, so it shows a missing end as well
    /// as a repeated one.
    /// </summary>
    private readonly List<string> m_Ended = [];

    public AnimatorTests()
    {
        var holder = new SceneObject("BackSticker");
        // Kept inactive until the states, transitions and listener are set, so the animator first
        // becomes active with its whole setup in place.
        holder.SetActive(false);
        var sheet = new SceneObject("Sheet");
        sheet.Transform.SetParent(holder.Transform, worldPositionStays: false);
        sheet.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        m_Sheet = sheet.Transform;
        m_Sprite = sheet.AddComponent<SpriteRenderer>();
        m_Sprite.Color = Color.White.WithAlpha(0f);

        // Slides down onto the jersey and fades in over a second; peels off by turning over half a second.
        var put = new AnimationClip("PutSticker")
            .Add("Sheet", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 40f, 1f, 0f))
            .Add("Sheet", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        var remove = new AnimationClip("RemoveSticker")
            .Add("Sheet", AnimatedProperty.RotationX, AnimationCurve.Linear(0f, 0f, 0.5f, -90f));
        m_Animator = holder.AddComponent<Animator>();
        m_Animator.States = [new AnimatorState("Idle"), new AnimatorState("PutSticker", put), new AnimatorState("RemoveSticker", remove)];
        // The second transition holds its trigger until the running clip ends. The last has an
        // empty source state and is taken from "PutSticker" below, without waiting.
        m_Animator.Transitions =
        [
            new AnimatorTransition("PutSticker", "Idle", "PutSticker"),
            new AnimatorTransition("RemoveSticker", "PutSticker", "RemoveSticker", WaitForEnd: true),
            new AnimatorTransition("Reset", "", "Idle"),
        ];
        m_Animator.ClipEnded += m_Ended.Add;
        holder.SetActive(true);
    }

    [Fact]
    public void A_trigger_plays_its_clip_along_the_curves_and_the_end_is_reported_once()
    {
        Step(3);
        Assert.Equal("Idle", m_Animator.CurrentState);
        Assert.Equal(40f, m_Sheet.LocalPosition.Y);

        m_Animator.SetTrigger("PutSticker");
        Assert.Equal("PutSticker", m_Animator.CurrentState);
        // The trigger changes state at once and the fade curve's first value is already applied,
        // before any step.
        Assert.Equal(0f, m_Sprite.Color.A);

        StepSeconds(0.25);
        // A quarter of the slide is done: 40 − 40 × 0.25 = 30. The fade lasts 0.5 s, so it is half
        // way.
        Assert.Equal(30f, m_Sheet.LocalPosition.Y, 1e-3f);
        Assert.Equal(0.5f, m_Sprite.Color.A, 1e-3f);
        StepSeconds(0.5);
        Assert.Equal(10f, m_Sheet.LocalPosition.Y, 1e-3f);
        // The alpha curve ended at 0.5 s and holds its last value while the longer position curve
        // keeps the clip running.
        Assert.Equal(1f, m_Sprite.Color.A);
        Assert.Empty(m_Ended);

        StepSeconds(0.25);
        Assert.Equal(["PutSticker"], m_Ended);
        Assert.Equal(0f, m_Sheet.LocalPosition.Y);
        // Further frames past the end must neither report it again nor move the sheet.
        Step(30);
        Assert.Equal(["PutSticker"], m_Ended);
        Assert.True(m_Animator.IsClipEnded);
        Assert.Equal(0f, m_Sheet.LocalPosition.Y);
    }

    [Fact]
    public void A_trigger_fired_mid_clip_waits_for_the_end_or_cuts_in_as_its_transition_says()
    {
        m_Animator.SetTrigger("PutSticker");
        StepSeconds(0.5);
        m_Animator.SetTrigger("RemoveSticker");
        // The trigger is remembered, not taken: the slide has half a second left.
        Assert.Equal("PutSticker", m_Animator.CurrentState);

        StepSeconds(0.5);
        // The end of the first clip is reported and the waiting transition taken within the same
        // stretch of steps.
        Assert.Equal(["PutSticker"], m_Ended);
        Assert.Equal("RemoveSticker", m_Animator.CurrentState);
        Assert.Equal(0f, m_Sheet.LocalPosition.Y);
        StepSeconds(0.25);
        Assert.Equal(360f - 45f, m_Sheet.LocalEulerAngles.X, 1e-2f); // half way to −90, read back in 0..360
        StepSeconds(0.25);
        Assert.Equal(["PutSticker", "RemoveSticker"], m_Ended);

        // "Reset" does not wait: the clip under way is cut short and reports no end.
        m_Animator.Play("PutSticker");
        StepSeconds(0.25);
        m_Animator.SetTrigger("Reset");
        Assert.Equal("Idle", m_Animator.CurrentState);
        StepSeconds(1);
        Assert.Equal(["PutSticker", "RemoveSticker"], m_Ended);
        // The slide was cut at 0.25 s, and "Idle" has no clip, so the sheet stays at 30 where it
        // was left.
        Assert.Equal(30f, m_Sheet.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_trigger_the_current_state_has_no_transition_for_is_dropped()
    {
        m_Animator.SetTrigger("RemoveSticker");
        Assert.Equal("Idle", m_Animator.CurrentState);

        m_Animator.SetTrigger("PutSticker");
        StepSeconds(1.5);
        Assert.Equal(["PutSticker"], m_Ended);
        // Had the trigger fired in "Idle" been kept, it would have been taken when this clip
        // ended.
        Assert.Equal("PutSticker", m_Animator.CurrentState);

        // A waiting trigger withdrawn before the end is not taken.
        m_Animator.Play("PutSticker");
        m_Animator.SetTrigger("RemoveSticker");
        m_Animator.ResetTrigger("RemoveSticker");
        StepSeconds(1.5);
        Assert.Equal("PutSticker", m_Animator.CurrentState);
    }

    [Fact]
    public void Clips_run_on_scaled_game_time_and_stand_still_while_disabled()
    {
        m_Animator.SetTrigger("PutSticker");
        Time.TimeScale = 0.5f;
        // Half a second at half speed advances the clip by 0.25 s, hence 30.
        StepSeconds(0.5);
        Assert.Equal(30f, m_Sheet.LocalPosition.Y, 1e-3f);
        Time.TimeScale = 1f;

        m_Animator.SceneObject.SetActive(false);
        StepSeconds(1);
        m_Animator.SceneObject.SetActive(true);
        Assert.Equal(30f, m_Sheet.LocalPosition.Y, 1e-3f);
        // The 0.75 s left of the clip now run at full speed; the second spent inactive did not
        // count.
        StepSeconds(0.75);
        Assert.Equal(["PutSticker"], m_Ended);
    }

    [Fact]
    public void A_copy_made_mid_clip_drives_its_own_sheet()
    {
        m_Animator.SetTrigger("PutSticker");
        StepSeconds(0.5);
        var copy = Objects.Instantiate(m_Animator.SceneObject);
        var copiedSheet = copy.Transform.Find("Sheet")!;

        // The copy carries on from the same point in the clip, so both sheets reach 10 together.
        StepSeconds(0.25);
        Assert.Equal(10f, m_Sheet.LocalPosition.Y, 1e-3f);
        Assert.Equal(10f, copiedSheet.LocalPosition.Y, 1e-3f);
        // Restarting the copy sends only its own sheet back to 40, which shows that its curves are
        // bound to its own child.
        copy.GetComponent<Animator>()!.Play("PutSticker");
        Assert.Equal(40f, copiedSheet.LocalPosition.Y);
        Assert.Equal(10f, m_Sheet.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void Curves_drive_one_axis_of_a_rotation_scales_and_blend_shape_weights()
    {
        var fold = new SceneObject("Fold");
        fold.SetActive(false);
        // The X and Y angles are set to non-zero values so the test can tell that driving Z leaves
        // them alone.
        fold.Transform.LocalEulerAngles = new Vector3(10f, 20f, 0f);
        var mesh = PrimitiveMesh.Quad();
        mesh.AddBlendShapeFrame("fold", 100f, new Vector3[mesh.VertexCount], null, null);
        var body = fold.AddComponent<SkinnedMeshRenderer>();
        body.SharedMesh = mesh;
        // An empty path addresses the animator's own object.
        var clip = new AnimationClip("Fold")
            .Add("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 1f, 30f))
            .Add("", AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, 1f, 1f, 3f))
            .Add("", AnimatedProperty.BlendShapeWeight, AnimationCurve.Linear(0f, 0f, 1f, 100f));
        var animator = fold.AddComponent<Animator>();
        // At speed 2, a quarter second of game time is half a second of clip: 15 degrees, scale 2
        // and weight 50.
        animator.States = [new AnimatorState("Fold", clip, Speed: 2f)];
        fold.SetActive(true);

        StepSeconds(0.25);
        var euler = fold.Transform.LocalEulerAngles;
        Approx.Near(new Vector3(10f, 20f, 15f), euler, 1e-2f);
        Approx.Near(new Vector3(2f, 1f, 1f), fold.Transform.LocalScale);
        Assert.Equal(50f, body.GetBlendShapeWeight(0), 1e-3f);
    }
}
