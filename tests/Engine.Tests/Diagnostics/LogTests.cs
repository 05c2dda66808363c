/*
 * Checks how log messages are formatted, handed to sinks and kept in daily files. The capture sink
 * added in the constructor records what the static Log delivers, while the file tests write to a
 * FileLogSink directly in a temporary folder. A clock passed to the file sink lets the tests
 * choose the day without waiting for it.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Tests.Storage;

namespace Kitroom.Engine.Tests.Diagnostics;

public sealed class LogTests : WorldFixture
{
    private readonly CaptureLogSink m_Capture = new();

    public LogTests() => Log.AddSink(m_Capture);

    [Fact]
    public void Messages_are_formatted_in_the_invariant_culture_only_when_they_have_arguments()
    {
        Log.Info("Money {0} after {1} levels", 12.5f, 3);
        // Without arguments the text is not treated as a format string, so its braces survive.
        Log.Warning("{literal} braces stay when nothing is passed {0}");
        // A null argument is written as nothing, leaving only the bar and the x.
        Log.Error("{0}|{1}", null, "x");
        // Index 1 has no value, as only one argument is passed, so formatting fails.
        Log.Info("broken {1}", 7);

        Assert.Equal(
            [
                new LogEntry(LogLevel.Info, "Money 12.5 after 3 levels"),
                new LogEntry(LogLevel.Warning, "{literal} braces stay when nothing is passed {0}"),
                new LogEntry(LogLevel.Error, "|x"),
                // A bad format string keeps the text and the values rather than throwing.
                new LogEntry(LogLevel.Info, "broken {1} 7"),
            ],
            m_Capture.Entries);
        Assert.True(m_Capture.Contains(LogLevel.Info, "12.5"));
        Assert.False(m_Capture.Contains(LogLevel.Error, "12.5"));
        Assert.True(m_Capture.ContainsExactly(LogLevel.Error, "|x"));
    }

    [Fact]
    public void A_failing_sink_does_not_stop_the_others_nor_reach_the_caller()
    {
        var failing = new ThrowingSink();
        Log.AddSink(failing);
        try
        {
            Log.Error("still delivered");
        }
        finally
        {
            // Sinks live in static state, so the throwing one has to go even if the test fails, or
            // later tests would log into it.
            Log.RemoveSink(failing);
        }
        Assert.True(m_Capture.ContainsExactly(LogLevel.Error, "still delivered"));
    }

    [Fact]
    public void The_file_sink_writes_one_file_per_day()
    {
        using var folder = new TempFolder();
        var now = new DateTime(2024, 3, 5, 23, 59, 59);
        string logs = Path.Combine(folder.Path, "logs");
        // The lambda reads the variable on each call, so moving it on by two seconds takes the
        // sink from 23:59:59 to 00:00:01 of the next day. The sink is disposed before its files
        // are read.
        using (var sink = new FileLogSink(logs, () => now))
        {
            sink.Write(LogLevel.Info, "before midnight");
            now = now.AddSeconds(2);
            sink.Write(LogLevel.Error, "after midnight");
        }

        Assert.Equal(["2024-03-05 23:59:59.000 [info] before midnight"], File.ReadAllLines(Path.Combine(logs, "kitroom-20240305.log")));
        Assert.Equal(["2024-03-06 00:00:01.000 [error] after midnight"], File.ReadAllLines(Path.Combine(logs, "kitroom-20240306.log")));
    }

    [Fact]
    public void Only_the_last_fourteen_days_of_log_files_are_kept()
    {
        using var folder = new TempFolder();
        string logs = Path.Combine(folder.Path, "logs");
        Directory.CreateDirectory(logs);
        var today = new DateOnly(2024, 3, 20);
        // Thirty older days plus the one about to be written exceed the limit, so the oldest must
        // go.
        for (int back = 1; back <= 30; back++) File.WriteAllText(Path.Combine(logs, FileLogSink.FileName(today.AddDays(-back))), "old");
        File.WriteAllText(Path.Combine(logs, "notes.txt"), "the player's own");

        using (var sink = new FileLogSink(logs, () => today.ToDateTime(new TimeOnly(8, 0))))
            sink.Write(LogLevel.Info, "a new day");

        var kept = Directory.GetFiles(logs).Select(Path.GetFileName).Order().ToArray();
        // Counting from 0 makes today one of the kept days. Both lists are sorted because the
        // directory listing promises no order.
        var expected = Enumerable.Range(0, DailyFiles.KeptDays).Select(back => FileLogSink.FileName(today.AddDays(-back))).Append("notes.txt").Order();
        Assert.Equal(expected, kept);
    }

    [Fact]
    public void An_unwritable_log_file_is_reported_once_on_the_console_and_ignored()
    {
        using var folder = new TempFolder();
        string notAFolder = folder.File("logs");
        // A file stands where the log folder should be, so the sink cannot create its files there.
        File.WriteAllText(notAFolder, "");
        var console = new StringWriter();
        var previous = Console.Error;
        // Redirected before the sink is created, so a message is caught whether creation or the
        // first write fails. Two writes must still give one message.
        Console.SetError(console);
        try
        {
            using var sink = new FileLogSink(notAFolder);
            sink.Write(LogLevel.Info, "one");
            sink.Write(LogLevel.Info, "two");
        }
        finally
        {
            Console.SetError(previous);
        }

        // The console is the process's: tests running beside this one may write to it too.
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("file logging is off"));
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string text) => throw new InvalidOperationException("sink down");
    }
}
