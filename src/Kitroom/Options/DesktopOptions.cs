namespace Kitroom.Desktop.Options;

/// <summary>What the command line asked for. Unset values fall back to the settings file or the defaults.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public string? TimeEndpoint { get; init; }
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool Fullscreen { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public int? Levels { get; init; }
    public string? ScreenshotDir { get; init; }
    public bool NoAds { get; init; }

    /// <summary>The screen step to open the game at, instead of starting as a player would.</summary>
    public string? Step { get; init; }

    public bool Help { get; init; }
}
