namespace Kitroom.Engine.Timing;

/// <summary>What the platform tells the running game, besides frames.</summary>
public enum ApplicationSignal
{
    /// <summary>The window gained (true) or lost (false) focus.</summary>
    Focus,

    /// <summary>The application was paused (true, minimised) or resumed (false).</summary>
    Pause,

    Quit,
}
