/// <summary>
/// The earning of every stored jersey, as one loop per jersey would do it but without one sequence each: each
/// jersey first waits its part of a second, then earns every period of game time. A jersey earns at most once
/// per frame and its next wait starts from the frame it earned in, as a waiting sequence's would. Since every
/// jersey then waits the same period, the jerseys come due again in the order they earned: a ring in that
/// order replaces a priority queue, and the cost of a frame follows the jerseys that earn in it, not the size
/// of the collection. Starting costs nothing per jersey but its slot in the ring.
/// </summary>
internal sealed class JerseyEarnings
{
    // Half a microsecond of slack: sums of frame steps must not miss a due time by a rounding error.
    private const double Slack = 5e-7;

    private readonly StoredJerseys m_Jerseys;
    private readonly double m_Started;
    // Jerseys (by place in the earning order) that earned at least once, in the order they come due again.
    private readonly int[] m_Ring;
    private readonly double[] m_RingDue;
    private readonly int[] m_Earned;
    private int m_RingHead;
    private int m_RingCount;
    private int m_NotYetStarted;

    public JerseyEarnings(StoredJerseys jerseys, double now)
    {
        m_Jerseys = jerseys;
        m_Started = now;
        int count = jerseys.EarningIds.Length;
        m_Ring = new int[count];
        m_RingDue = new double[count];
        m_Earned = new int[count];
    }

    /// <summary>
    /// Earns what is due by <paramref name="now"/>: <paramref name="credit"/> once with the frame's total, then
    /// <paramref name="earned"/> with each jersey's id, in the order they came due.
    /// </summary>
    public void Advance(double now, float period, Action<decimal> credit, Action<int> earned)
    {
        int count = 0;
        // Only those in the ring when the frame began: a jersey earns once a frame even with a period of zero.
        for (int left = m_RingCount; left > 0 && m_RingDue[m_RingHead] <= now + Slack; left--)
        {
            m_Earned[count++] = m_Ring[m_RingHead];
            m_RingHead = (m_RingHead + 1) % m_Ring.Length;
            m_RingCount--;
        }
        var waits = m_Jerseys.FirstWaits;
        while (m_NotYetStarted < waits.Length && m_Started + waits[m_NotYetStarted] <= now + Slack)
            m_Earned[count++] = m_NotYetStarted++;
        if (count == 0) return;
        decimal total = 0;
        double next = now + Math.Max(period, 0f);
        for (int i = 0; i < count; i++)
        {
            total += m_Jerseys.EarningGains[m_Earned[i]];
            int tail = (m_RingHead + m_RingCount) % m_Ring.Length;
            m_Ring[tail] = m_Earned[i];
            m_RingDue[tail] = next;
            m_RingCount++;
        }
        credit(total);
        for (int i = 0; i < count; i++) earned(m_Jerseys.EarningIds[m_Earned[i]]);
    }
}
