using System.Globalization;

namespace Kitroom.Engine.Diagnostics;

/// <summary>
/// The game's log, at three levels. A message with arguments is formatted with {0}-style placeholders in the
/// invariant culture; a message without arguments is written as it stands, braces and all. Logging never
/// throws. Each world has its own sinks (so a test captures its own lines only); until they are set up,
/// and where no world is current, lines go to the console.
/// </summary>
public static class Log
{
    private static readonly Sinks s_Console = new();

    public static void AddSink(ILogSink sink)
    {
        var sinks = Current;
        lock (sinks.Lock) sinks.All = [.. sinks.All, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        var sinks = Current;
        lock (sinks.Lock) sinks.All = Array.FindAll(sinks.All, s => !ReferenceEquals(s, sink));
    }

    public static void ClearSinks()
    {
        var sinks = Current;
        lock (sinks.Lock) sinks.All = [];
    }

    private static Sinks Current => World.Current.Get<Sinks>();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    internal static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warning]",
        _ => "[error]",
    };

    internal static string Format(string? format, object?[]? args)
    {
        format ??= "";
        // A lone null argument arrives as a null array.
        args ??= [null];
        if (args.Length == 0) return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A broken format string must not lose the line or its values.
            return format + " " + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)));
        }
    }

    private static void Write(LogLevel level, string? text)
    {
        text ??= "";
        var sinks = World.CurrentOrNull?.Get<Sinks>() ?? s_Console;
        lock (sinks.Lock)
        {
            foreach (var sink in sinks.All)
            {
                try
                {
                    sink.Write(level, text);
                }
                catch (Exception)
                {
                    // A failing sink must not take the game down, nor stop the other sinks.
                }
            }
        }
    }

    private sealed class Sinks
    {
        public readonly Lock Lock = new();
        // Copied on change so writing walks a stable array without allocating.
        public ILogSink[] All = [new ConsoleLogSink()];
    }
}
