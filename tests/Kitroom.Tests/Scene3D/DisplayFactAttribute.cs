namespace Kitroom.Kitroom.Tests.Scene3D;

/// <summary>A test that needs an X display for its window; skipped, saying so, where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY to open a window on: run under a virtual display, e.g. xvfb-run -a -s \"-screen 0 1080x1920x24\" dotnet test";
    }
}
