namespace Kitroom.Engine.Diagnostics;

/// <summary>
/// Receives every log line. <see cref="Log"/> calls sinks one at a time under a lock, so a sink needs no
/// locking of its own; a sink that throws is skipped for that line.
/// </summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
