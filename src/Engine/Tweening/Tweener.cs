namespace Kitroom.Engine.Tweening;

/// <summary>
/// A running animation: one value tween or a <see cref="TweenSequence"/>. It is advanced once per frame by
/// the frame loop, after the updates and the resumed sequences. Settings are chained with the extension
/// methods of <see cref="TweenSettings"/>; the methods here control it while it runs.
/// </summary>
/// <remarks>
/// Time runs from the moment the tween is made: first the delay, then the loops. Start values are read when
/// the delay is over, so a tween made now and delayed starts from wherever its target is by then.
/// </remarks>
public abstract class Tweener
{
    private double m_Position;
    private int m_LastLoop;

    protected Tweener(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>What the tween animates; <see cref="Tween.Kill"/> finds tweens by it, and a destroyed one ends the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Driven by real time rather than scaled game time.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>When false, a finished tween stays available for <see cref="Restart"/> and <see cref="Rewind"/> until killed.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>False once killed: a killed tween never runs again.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Math.Max(1, Loops);

    internal TweenSequence? Parent { get; set; }

    internal bool IsStarted { get; private set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal Func<float, float>? CustomEase { private get; set; }

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete) Complete();
        if (!IsActive) return;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        KillCallback?.Invoke();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Resumes a paused tween; a finished one stays finished (see <see cref="Restart"/>).</summary>
    public void Play()
    {
        if (IsActive && !IsComplete) IsPlaying = true;
    }

    /// <summary>Back to the start values, delay included, and playing.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        Rewind();
        IsPlaying = true;
    }

    /// <summary>Back to the start values, delay included, and paused.</summary>
    public void Rewind()
    {
        if (!IsActive) return;
        m_Position = 0;
        m_LastLoop = 0;
        IsComplete = false;
        IsPlaying = false;
        if (IsStarted) Render(0);
        OnRewound();
    }

    /// <summary>Jumps to the end and calls the completion; an endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (Loops < 0)
        {
            // An endless tween has no last loop: it stops at the end of this one, as if it had been its last.
            Loops = Math.Max(1, m_LastLoop + 1);
        }
        m_Position = FullDuration;
        Render(m_Position);
        if (IsActive) Finish();
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    protected abstract void Startup();

    /// <summary>Writes the value for an eased progress (0 is the start, 1 the end; may overshoot).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Loop number <paramref name="loop"/> (from 0) begins.</summary>
    protected virtual void OnNewLoop(int loop) { }

    protected virtual void OnRewound() { }

    protected virtual void OnKilled() { }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying) return;
        m_Position += deltaTime;
        if (Render(m_Position)) Finish();
    }

    /// <summary>
    /// Puts the target where it is at <paramref name="position"/> seconds from the tween's beginning; true at the end.
    /// Whether it runs alone or in a sequence, a tween whose target has gone ends here, without a word.
    /// </summary>
    internal bool Render(double position)
    {
        if (TweenTargets.IsGone(Target))
        {
            IsActive = false;
            IsPlaying = false;
            return false;
        }
        if (position < Delay)
        {
            if (IsStarted) Write(0f);
            return false;
        }
        if (!IsStarted)
        {
            IsStarted = true;
            Startup();
        }
        double played = position - Delay;
        if (Duration <= 0f || (Loops >= 0 && played >= (double)Duration * Math.Max(1, Loops)))
        {
            Write(LoopType == LoopType.Yoyo && Math.Max(1, Loops) % 2 == 0 ? 0f : 1f);
            return true;
        }
        int loop = (int)Math.Floor(played / Duration);
        if (loop != m_LastLoop)
        {
            m_LastLoop = loop;
            OnNewLoop(loop);
        }
        float t = (float)((played - loop * (double)Duration) / Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Write(t);
        return false;
    }

    private void Write(float t)
    {
        // The ends are written exactly, whatever the curve's rounding.
        float eased = t is 0f or 1f ? t : CustomEase?.Invoke(t) ?? EaseCurves.Evaluate(Ease, t);
        Apply(eased);
        UpdateCallback?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        CompleteCallback?.Invoke();
        if (AutoKill) Kill();
    }
}
