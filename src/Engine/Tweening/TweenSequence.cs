namespace Kitroom.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid on one timeline. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time. The
/// sequence owns its tweens: they stop running on their own and play as the sequence's time passes them.
/// Its own ease is linear unless set; delay, loops and callbacks work as on any tween.
/// </summary>
public sealed class TweenSequence : Tweener
{
    private readonly List<Entry> m_Entries = [];
    private float m_LastStart;
    private double m_LastTime = -1;

    internal TweenSequence() : base(null, 0f) => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> after the end of everything added so far.</summary>
    public TweenSequence Append(Tweener tween) => Insert(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the last appended or inserted one.</summary>
    public TweenSequence Join(Tweener tween) => Insert(m_LastStart, tween);

    /// <summary>Starts <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float time, Tweener tween)
    {
        if (tween == this || tween.Parent != null || !tween.IsActive)
            throw new ArgumentException("A tween can be placed in one sequence only, once, while it is alive", nameof(tween));
        tween.Parent = this;
        // Inside a sequence a tween plays its loops once through; endless loops would hide everything after it.
        if (tween.Loops < 0) tween.Loops = 1;
        m_LastStart = Math.Max(0f, time);
        m_Entries.Add(new Entry(tween, null, m_LastStart));
        Duration = (float)Math.Max(Duration, m_LastStart + tween.FullDuration);
        return this;
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence's time reaches <paramref name="time"/>.</summary>
    public TweenSequence InsertCallback(float time, Action callback)
    {
        m_Entries.Add(new Entry(null, callback, Math.Max(0f, time)));
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override void Startup() { }

    protected override void Apply(float eased)
    {
        double time = eased * (double)Duration;
        if (time >= m_LastTime) RenderForward(time);
        else RenderBackward(time);
        m_LastTime = time;
    }

    protected override void OnNewLoop(int loop)
    {
        // The frame that crosses into a new loop never lands on the turning point itself, so the loop that
        // ended is played out first: its last callbacks fire and its tweens complete.
        bool endedForward = LoopType == LoopType.Restart || loop % 2 == 1;
        if (endedForward && m_LastTime < Duration) RenderForward(Duration);
        if (LoopType == LoopType.Yoyo && endedForward)
        {
            m_LastTime = Duration;
            return;
        }
        RenderBackward(0);
        m_LastTime = -1;
    }

    protected override void OnRewound() => m_LastTime = -1;

    protected override void OnKilled()
    {
        foreach (var e in m_Entries) e.Tween?.Kill();
    }

    private void RenderForward(double time)
    {
        for (int i = 0; i < m_Entries.Count; i++)
        {
            var e = m_Entries[i];
            if (e.Callback != null)
            {
                if (m_LastTime < e.Start && e.Start <= time) e.Callback();
                continue;
            }
            var tween = e.Tween!;
            double local = time - e.Start;
            // Steps not reached yet keep their targets as they are: a rewind has already put them back.
            if (local < 0) continue;
            bool wasDone = m_LastTime - e.Start >= tween.FullDuration;
            bool done = tween.Render(Math.Clamp(local, 0, tween.FullDuration));
            if (done && !wasDone) tween.CompleteCallback?.Invoke();
        }
    }

    private void RenderBackward(double time)
    {
        for (int i = m_Entries.Count - 1; i >= 0; i--)
        {
            var tween = m_Entries[i].Tween;
            if (tween == null || !tween.IsStarted) continue;
            tween.Render(Math.Clamp(time - m_Entries[i].Start, 0, tween.FullDuration));
        }
    }

    private readonly record struct Entry(Tweener? Tween, Action? Callback, double Start);
}
