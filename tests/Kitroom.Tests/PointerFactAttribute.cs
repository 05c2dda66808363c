namespace Kitroom.Kitroom.Tests;

/// <summary>
/// A test that opens a real window and works it with xdotool, as a player's mouse and keyboard would, on a
/// virtual display of its own (<see cref="PrivateDisplay"/>): skipped, with the reason, where there is no display,
/// no Xvfb or no xdotool (<c>.ci/run</c> installs them).
/// </summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: this test opens a window; run it under a virtual display, e.g. xvfb-run -a dotnet test";
        else if (!PrivateDisplay.IsInstalled)
            Skip = "No Xvfb: this test opens a virtual display of its own to click and type into (apt-get install xvfb)";
        else if (!XdoTool.IsInstalled)
            Skip = "No xdotool: this test clicks and types into the window with it (apt-get install xdotool)";
    }
}
