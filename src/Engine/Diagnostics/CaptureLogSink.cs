namespace Kitroom.Engine.Diagnostics;

/// <summary>Keeps every line in memory so tests can assert on what was logged.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> m_Entries = [];

    public IReadOnlyList<LogEntry> Entries => m_Entries;

    public void Write(LogLevel level, string text) => m_Entries.Add(new LogEntry(level, text));

    /// <summary>Whether a line of this level contains <paramref name="text"/>.</summary>
    public bool Contains(LogLevel level, string text) =>
        m_Entries.Exists(e => e.Level == level && e.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether a line of this level is exactly <paramref name="text"/>.</summary>
    public bool ContainsExactly(LogLevel level, string text) =>
        m_Entries.Exists(e => e.Level == level && e.Text == text);

    public int Count(LogLevel level) => m_Entries.Count(e => e.Level == level);

    public void Clear() => m_Entries.Clear();
}
