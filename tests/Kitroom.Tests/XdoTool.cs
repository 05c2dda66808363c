using System.Diagnostics;

namespace Kitroom.Kitroom.Tests;

/// <summary>The mouse and keyboard of a virtual display, through the xdotool command.</summary>
public sealed class XdoTool(string display)
{
    public static bool IsInstalled => OnPath("xdotool");

    public static bool OnPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, command)));

    /// <summary>Runs xdotool with the arguments; returns what it printed, trimmed.</summary>
    public string Run(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = display;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string printed = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30))) p.Kill();
        return printed.Trim();
    }

    /// <summary>The window of process <paramref name="pid"/>, waiting for it to be mapped.</summary>
    public string WindowOf(int pid) => Run("search", "--sync", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0];
}
