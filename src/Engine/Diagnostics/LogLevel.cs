/*
 * Severity passed with each line; Log.Tag turns it into text.
 */
namespace Kitroom.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
