namespace Kitroom.Engine.Scene;

/// <summary>Where the engine reports a hook that threw: the frame goes on, the fault is logged.</summary>
internal static class EngineFailures
{
    public static void Report(Component c, string hook, Exception e) =>
        Console.Error.WriteLine($"[engine] {hook} of {c} threw: {e}");

    public static void Warn(string message) => Console.Error.WriteLine($"[engine] {message}");
}
