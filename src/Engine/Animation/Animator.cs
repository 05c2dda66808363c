using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Animation;

/// <summary>
/// A small state machine of clips, moved by named triggers, as an editor's animator controller: the back
/// sheet rests, "PutSticker" plays the clip that lays it on the jersey, "RemoveSticker" the one that peels it.
/// <para>
/// The animator is in one state at a time. It enters <see cref="DefaultState"/> (the first of
/// <see cref="States"/> when that is empty) before its first frame or its first trigger. Entering a state
/// writes the pose of its clip's start at once; then each frame, in the animator's update, the clip moves on
/// by the frame's scaled time (times the state's speed) and writes its pose. Properties the clip has no curve
/// for are left alone, and a clip that turns some axes of a rotation keeps the others as they were when the
/// state began. A state plays its clip once and then holds the last pose. While the animator or its object is
/// disabled, time stands still.
/// </para>
/// <para>
/// <see cref="SetTrigger"/> looks for a transition from the current state (or from any state) with that
/// trigger. One that does not wait for the end is taken at once, also in the middle of a clip: that clip is
/// cut short and raises no end event. One that waits is taken once the clip has ended, just after its end
/// event (at once when it has already ended); until then a later trigger replaces it, and
/// <see cref="ResetTrigger"/> withdraws it. A trigger no transition of the current state listens to is
/// dropped: it is not kept for a later state.
/// </para>
/// <para>
/// <see cref="ClipEnded"/> is raised once when the clip of a state has played to its end, with the state's
/// name, from the frame loop. A state without a clip never ends.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    public List<AnimatorState> States = [];

    public List<AnimatorTransition> Transitions = [];

    /// <summary>The state entered first; the first state when empty.</summary>
    public string DefaultState = "";

    private AnimatorState? m_State;
    // Summed in double: sixty frames of a sixtieth of a second in float can fall short of one second.
    private double m_Time;
    private float m_Length;
    private bool m_Ended;
    private AnimatorTransition? m_Waiting;
    private Channel[] m_Channels = [];
    private FloatTarget[] m_Floats = [];

    /// <summary>Raised with the state's name when its clip has played to its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>The current state's name; "" before the animator has entered one (or when it has no states).</summary>
    public string CurrentState => Current?.Name ?? "";

    /// <summary>Seconds of the current clip played, up to its length.</summary>
    public float StateTime => (float)m_Time;

    /// <summary>Whether the current state's clip has played to its end.</summary>
    public bool IsClipEnded => Current != null && m_Ended;

    private AnimatorState? Current
    {
        get
        {
            if (m_State == null && States.Count > 0) Enter(FindState(DefaultState) ?? States[0]);
            return m_State;
        }
    }

    /// <summary>Fires the trigger: the matching transition of the current state is taken now, or at the clip's end when it waits.</summary>
    public void SetTrigger(string trigger)
    {
        var from = Current;
        if (from == null) return;
        AnimatorTransition? found = null;
        foreach (var t in Transitions)
        {
            if (t.Trigger != trigger || (t.From.Length > 0 && t.From != from.Name)) continue;
            found = t;
            break;
        }
        if (found == null) return;
        if (found.WaitForEnd && !m_Ended) m_Waiting = found;
        else Take(found);
    }

    /// <summary>Withdraws a trigger whose transition still waits for the end of the clip.</summary>
    public void ResetTrigger(string trigger)
    {
        if (m_Waiting?.Trigger == trigger) m_Waiting = null;
    }

    /// <summary>Enters the state of that name from its start, whatever the transitions say; an unknown name logs and changes nothing.</summary>
    public void Play(string state)
    {
        if (FindState(state) is { } found) Enter(found);
        else Log.Warning("Animator on {0} has no state {1}", SceneObject.Name, state);
    }

    protected internal override void Update()
    {
        var state = Current;
        if (state == null || m_Ended) return;
        m_Time = Math.Min(m_Length, m_Time + Time.DeltaTime * (double)MathF.Max(0f, state.Speed));
        Sample(StateTime);
        if (m_Time < m_Length || state.Clip == null) return;
        m_Ended = true;
        ClipEnded?.Invoke(state.Name);
        // A handler may have moved the animator on itself; a waiting transition belongs to the state that ended.
        if (m_State == state && m_Waiting is { } waiting) Take(waiting);
    }

    private void Take(AnimatorTransition transition)
    {
        if (FindState(transition.To) is { } to) Enter(to);
        else Log.Warning("Animator on {0}: trigger {1} leads to no state {2}", SceneObject.Name, transition.Trigger, transition.To);
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }

    private void Enter(AnimatorState state)
    {
        m_State = state;
        m_Waiting = null;
        m_Ended = false;
        m_Time = 0;
        m_Length = state.Clip?.Length ?? float.PositiveInfinity;
        Bind(state.Clip);
        Sample(0f);
    }

    /// <summary>Finds what each curve of the clip drives, once per state entered, so that a frame only evaluates and writes.</summary>
    private void Bind(AnimationClip? clip)
    {
        var channels = new List<Channel>();
        var floats = new List<FloatTarget>();
        foreach (var curve in clip?.Curves ?? [])
        {
            var target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
            if (target == null)
            {
                Log.Warning("Animation {0} on {1}: no object at {2}", clip!.Name, SceneObject.Name, curve.Path);
                continue;
            }
            if (curve.Property >= AnimatedProperty.BlendShapeWeight)
            {
                floats.Add(new FloatTarget
                {
                    Curve = curve,
                    Target = curve.Property == AnimatedProperty.BlendShapeWeight
                        ? target.SceneObject.GetComponent<SkinnedMeshRenderer>()
                        : target.SceneObject.GetComponent<Renderer>(),
                });
                continue;
            }
            var kind = (ChannelKind)((int)curve.Property / 3);
            int index = channels.FindIndex(c => c.Target == target && c.Kind == kind);
            if (index < 0)
            {
                channels.Add(new Channel { Target = target, Kind = kind, RotationAtStart = kind == ChannelKind.Rotation ? target.LocalEulerAngles : default });
                index = channels.Count - 1;
            }
            channels[index].Axes[(int)curve.Property % 3] = curve.Curve;
        }
        m_Channels = [.. channels];
        m_Floats = [.. floats];
    }

    private void Sample(float time)
    {
        foreach (var c in m_Channels)
        {
            var v = c.Kind switch
            {
                ChannelKind.Position => c.Target.LocalPosition,
                ChannelKind.Rotation => c.RotationAtStart,
                _ => c.Target.LocalScale,
            };
            if (c.Axes[0] is { } x) v.X = x.Evaluate(time);
            if (c.Axes[1] is { } y) v.Y = y.Evaluate(time);
            if (c.Axes[2] is { } z) v.Z = z.Evaluate(time);
            switch (c.Kind)
            {
                case ChannelKind.Position: c.Target.LocalPosition = v; break;
                case ChannelKind.Rotation: c.Target.LocalEulerAngles = v; break;
                default: c.Target.LocalScale = v; break;
            }
        }
        foreach (var f in m_Floats) f.Write(f.Curve.Curve.Evaluate(time));
    }

    private enum ChannelKind
    {
        Position,
        Rotation,
        Scale,
    }

    // The bindings are serialisable so that a copy of the animator made from a template drives its own
    // objects: the copier then copies them field by field and points their targets into the copy.

    /// <summary>The position, rotation or scale of one transform, with the curve of each axis it has one for.</summary>
    [Serializable]
    private sealed class Channel
    {
        public Transform Target = null!;
        public ChannelKind Kind;
        public Vector3 RotationAtStart;
        public AnimationCurve?[] Axes = new AnimationCurve?[3];
    }

    /// <summary>A float property of a component on the target, looked up when the state is entered.</summary>
    [Serializable]
    private sealed class FloatTarget
    {
        public ClipCurve Curve = null!;
        public Component? Target;

        public void Write(float value)
        {
            switch (Target)
            {
                case SkinnedMeshRenderer skinned when Curve.Property == AnimatedProperty.BlendShapeWeight:
                    skinned.SetBlendShapeWeight(Curve.Index, value);
                    break;
                case SpriteRenderer sprite:
                    sprite.Color = sprite.Color.WithAlpha(value);
                    break;
                case TextMesh text:
                    text.Color = text.Color.WithAlpha(value);
                    break;
                case Renderer { Material: { } material }:
                    material.Color = material.Color.WithAlpha(value);
                    break;
            }
        }
    }
}
