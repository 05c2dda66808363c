/// <summary>
/// The earning of every stored jersey, as one loop per jersey would do it but without one sequence each: each
/// jersey first waits a random part of a second, then earns every period of game time. A jersey earns at most
/// once per frame and its next wait starts from the frame it earned in, as a waiting sequence's would. The
/// cost of a frame follows the jerseys that earn in it, not the size of the collection.
/// </summary>
internal sealed class JerseyEarnings
{
    // Half a microsecond of slack: sums of frame steps must not miss a due time by a rounding error.
    private const double Slack = 5e-7;

    private readonly int[] m_Ids;
    private readonly decimal[] m_Gains;
    private readonly PriorityQueue<int, double> m_Due;
    private readonly List<int> m_Earned = [];

    /// <summary>The jerseys in any order; <paramref name="firstWait"/> draws each one's first wait.</summary>
    public JerseyEarnings(IReadOnlyList<(int Id, float Gain)> jerseys, double now, Func<float> firstWait)
    {
        m_Ids = new int[jerseys.Count];
        m_Gains = new decimal[jerseys.Count];
        var due = new (int, double)[jerseys.Count];
        for (int i = 0; i < jerseys.Count; i++)
        {
            m_Ids[i] = jerseys[i].Id;
            // Through decimal, a gain drawn as 0.04 earns exactly 0.04 however large the balance.
            m_Gains[i] = (decimal)jerseys[i].Gain;
            due[i] = (i, now + firstWait());
        }
        m_Due = new PriorityQueue<int, double>(due);
    }

    public int Count => m_Ids.Length;

    /// <summary>
    /// Earns what is due by <paramref name="now"/>: <paramref name="credit"/> once with the frame's total, then
    /// <paramref name="earned"/> with each jersey's id, in the order they came due.
    /// </summary>
    public void Advance(double now, float period, Action<decimal> credit, Action<int> earned)
    {
        decimal total = 0;
        while (m_Due.TryPeek(out int jersey, out double due) && due <= now + Slack)
        {
            m_Due.Dequeue();
            m_Earned.Add(jersey);
            total += m_Gains[jersey];
        }
        if (m_Earned.Count == 0) return;
        // Put back after the walk, so a period of zero earns once a frame instead of looping.
        foreach (int jersey in m_Earned) m_Due.Enqueue(jersey, now + Math.Max(period, 0f));
        try
        {
            credit(total);
            foreach (int jersey in m_Earned) earned(m_Ids[jersey]);
        }
        finally
        {
            m_Earned.Clear();
        }
    }
}
