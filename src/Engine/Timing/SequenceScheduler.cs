/*
 * Keeps started sequences in one static list and steps their bodies by hand. Start runs a body to
 * its first yield; Step records the yielded wait with the frame and both clock readings, which
 * IsDue checks in later passes. Resume serves both passes, one for end-of-frame waits and one for
 * the rest.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Timing;

/// <summary>Resumes waiting sequences at their phase of the frame.</summary>
internal static class SequenceScheduler
{
    // Half a microsecond of slack: sums of frame steps must not miss a wait by a rounding error.
    private const double Slack = 5e-7;

    private static readonly List<SequenceHandle> s_Running = new();
    private static SequenceHandle[] s_Buffer = new SequenceHandle[64];

    /// <summary>Runs the first step now, inside the caller's call.</summary>
    public static void Start(SequenceHandle h)
    {
        s_Running.Add(h);
        Step(h);
    }

    /// <summary>The resume phase after updates: every wait except end-of-frame.</summary>
    public static void ResumeFrameWaits() => Resume(endOfFrame: false);

    public static void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    private static void Resume(bool endOfFrame)
    {
        int n = s_Running.Count;
        if (n == 0) return;
        if (s_Buffer.Length < n) s_Buffer = new SequenceHandle[Math.Max(n, s_Buffer.Length * 2)];
        // Walks a copy, because a step may start another sequence and so grow s_Running; the
        // newcomer is not visited in this pass.
        s_Running.CopyTo(s_Buffer);
        int frame = Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var h = s_Buffer[i];
            // Drops the reference so the reused buffer does not keep finished sequences alive.
            s_Buffer[i] = null!;
            if (!h.IsRunning) continue;
            if (IsDue(h, frame, endOfFrame)) Step(h);
        }
        s_Running.RemoveAll(static h => !h.IsRunning);
    }

    private static bool IsDue(SequenceHandle h, int frame, bool endOfFrame)
    {
        var w = h.Current;
        if (endOfFrame) return w.Kind == WaitKind.EndOfFrame;
        // A wait begun in frame 7 is due in frame 8 at the earliest, even for zero seconds.
        // End-of-frame waits skip this test and can resume in the frame they began.
        if (w.Kind == WaitKind.EndOfFrame || h.WaitFrame >= frame) return false;
        return w.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => Time.Elapsed - h.WaitStartScaled + Slack >= w.Seconds,
            WaitKind.RealSeconds => Time.RealElapsed - h.WaitStartReal + Slack >= w.Seconds,
            WaitKind.Condition => w.Condition == null || w.Condition(),
            _ => false,
        };
    }

    /// <summary>
    /// An exception from the body is reported and ends that sequence alone; the pass goes on.
    /// </summary>
    private static void Step(SequenceHandle h)
    {
        bool more;
        try { more = h.Body.MoveNext(); }
        catch (Exception e)
        {
            EngineFailures.Report(h.Owner, "sequence", e);
            more = false;
        }
        // The body may have stopped its own handle while running; no new wait is recorded then.
        if (!h.IsRunning) return;
        if (!more)
        {
            h.Stop();
            return;
        }
        h.Current = h.Body.Current;
        h.WaitFrame = Time.FrameCount;
        h.WaitStartScaled = Time.Elapsed;
        h.WaitStartReal = Time.RealElapsed;
    }

    public static void Reset()
    {
        foreach (var h in s_Running.ToArray()) h.Stop();
        s_Running.Clear();
    }
}
