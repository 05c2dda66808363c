using Kitroom.Engine.Diagnostics;

namespace Kitroom.Engine.Scene;

/// <summary>Where the engine reports a hook that threw: the frame goes on, the fault is logged.</summary>
internal static class EngineFailures
{
    public static void Report(Component c, string hook, Exception e) => Log.Error("{0} of {1} threw: {2}", hook, c, e);
}
