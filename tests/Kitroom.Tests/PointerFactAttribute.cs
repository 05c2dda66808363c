namespace Kitroom.Kitroom.Tests;

/// <summary>
/// A test that opens a real window and works it with xdotool, as a player's mouse and keyboard would:
/// skipped, with the reason, where there is no display or no xdotool (<c>.ci/run</c> installs both).
/// </summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: this test opens a window; run it under a virtual display, e.g. xvfb-run -a dotnet test";
        else if (!XdoTool.IsInstalled)
            Skip = "No xdotool: this test clicks and types into the window with it (apt-get install xdotool)";
    }
}
