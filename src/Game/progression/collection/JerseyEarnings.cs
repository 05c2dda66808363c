/// <summary>
/// The earning of every stored jersey, as one loop per jersey would do it but without one sequence each: each
/// jersey first waits its part of a second, then earns every period of game time. A jersey earns at most once
/// per frame and its next wait starts from the frame it earned in, as a waiting sequence's would.
/// <para>
/// Jerseys that earn in the same frame wait the same period, so they come due again together: they are kept as
/// one run of the earning order (the order of their first waits), and a frame costs a step per run that comes
/// due, with the gains of a run summed from prefix sums. Without anyone listening for each jersey's earning, a
/// frame costs the same with ten jerseys as with ten thousand, and so does starting.
/// </para>
/// </summary>
internal sealed class JerseyEarnings
{
    // Half a microsecond of slack: sums of frame steps must not miss a due time by a rounding error.
    private const double Slack = 5e-7;

    private readonly StoredJerseys m_Jerseys;
    private readonly double m_Started;
    // Runs of the earning order (wrapping at its end) that earned together, oldest first, with when they are due.
    private readonly Queue<(int Start, int Count, double Due)> m_Runs = new();
    private readonly List<(int Start, int Count)> m_Earned = [];
    private int m_NotYetStarted;

    public JerseyEarnings(StoredJerseys jerseys, double now)
    {
        m_Jerseys = jerseys;
        m_Started = now;
    }

    private int Count => m_Jerseys.EarningIds.Length;

    /// <summary>
    /// Earns what is due by <paramref name="now"/>: <paramref name="credit"/> once with the frame's total, then
    /// <paramref name="earned"/>, when given, with each jersey's id in the order they came due.
    /// </summary>
    public void Advance(double now, float period, Action<decimal> credit, Action<int>? earned)
    {
        m_Earned.Clear();
        // Only the runs queued before this frame: a jersey earns once a frame even with a period of zero.
        for (int left = m_Runs.Count; left > 0 && m_Runs.Peek().Due <= now + Slack; left--)
        {
            var run = m_Runs.Dequeue();
            Earn(run.Start, run.Count);
        }
        int started = FirstNotDue(now);
        if (started > m_NotYetStarted) Earn(m_NotYetStarted, started - m_NotYetStarted);
        m_NotYetStarted = started;
        if (m_Earned.Count == 0) return;

        decimal total = 0;
        double next = now + Math.Max(period, 0f);
        foreach (var (start, count) in m_Earned)
        {
            total += Gains(start, count);
            m_Runs.Enqueue((start, count, next));
        }
        credit(total);
        if (earned == null) return;
        var ids = m_Jerseys.EarningIds;
        foreach (var (start, count) in m_Earned)
            for (int i = 0; i < count; i++) earned(ids[(start + i) % ids.Length]);
    }

    /// <summary>Adds a run to this frame's, joined to the previous one when it follows on.</summary>
    private void Earn(int start, int count)
    {
        if (m_Earned.Count > 0 && m_Earned[^1] is var (lastStart, lastCount) && (lastStart + lastCount) % Count == start)
            m_Earned[^1] = (lastStart, lastCount + count);
        else
            m_Earned.Add((start, count));
    }

    /// <summary>The first jersey (in the earning order) whose first wait is not over by <paramref name="now"/>.</summary>
    private int FirstNotDue(double now)
    {
        var waits = m_Jerseys.FirstWaits;
        int low = m_NotYetStarted, high = waits.Length;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (m_Started + waits[middle] <= now + Slack) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    private decimal Gains(int start, int count)
    {
        var prefix = m_Jerseys.GainPrefix;
        int end = start + count;
        return end <= Count ? prefix[end] - prefix[start] : prefix[Count] - prefix[start] + prefix[end - Count];
    }
}
