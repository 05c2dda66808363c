using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>Resumes waiting sequences at their phase of the frame.</summary>
internal static class SequenceScheduler
{
    // Half a microsecond of slack: sums of frame steps must not miss a wait by a rounding error.
    private const double Slack = 5e-7;

    /// <summary>How many sequences the current world holds.</summary>
    public static int Count => World.Current.Find<Running>()?.List.Count ?? 0;

    /// <summary>Runs the first step now, inside the caller's call.</summary>
    public static void Start(SequenceHandle h)
    {
        World.Current.Get<Running>().List.Add(h);
        Step(h);
    }

    private static void Resume(Running running, bool endOfFrame)
    {
        var list = running.List;
        int n = list.Count;
        if (n == 0) return;
        if (running.Buffer.Length < n) running.Buffer = new SequenceHandle[Math.Max(n, running.Buffer.Length * 2)];
        var buffer = running.Buffer;
        list.CopyTo(buffer);
        int frame = Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var h = buffer[i];
            buffer[i] = null!;
            if (!h.IsRunning) continue;
            if (IsDue(h, frame, endOfFrame)) Step(h);
        }
        list.RemoveAll(static h => !h.IsRunning);
    }

    private static bool IsDue(SequenceHandle h, int frame, bool endOfFrame)
    {
        var w = h.Current;
        if (endOfFrame) return w.Kind == WaitKind.EndOfFrame;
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

    private static void Step(SequenceHandle h)
    {
        bool more;
        try { more = h.Body.MoveNext(); }
        catch (Exception e)
        {
            EngineFailures.Report(h.Owner, "sequence", e);
            more = false;
        }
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

    /// <summary>Resumes in two phases: after the updates every wait but end-of-frame, after the late updates those.</summary>
    private sealed class Running : IWorldPart
    {
        public readonly List<SequenceHandle> List = new();
        public SequenceHandle[] Buffer = new SequenceHandle[64];

        public void Join(World world)
        {
            var phases = world.Get<FramePhases>();
            phases.Register(FramePhase.Sequences, () => Resume(this, endOfFrame: false));
            phases.Register(FramePhase.EndOfFrame, () => Resume(this, endOfFrame: true));
        }
    }
}
