using System.Diagnostics;
using System.Globalization;
using Kitroom.Engine.Rendering;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

/// <summary>Runs the real program as a player would start it, in its own process, with a fresh data folder.</summary>
internal sealed class ProgramRun : IDisposable
{
    public ProgramRun() => Directory.CreateDirectory(DataDir);

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "kitroom-test-" + Guid.NewGuid().ToString("N"));

    public string Output { get; private set; } = "";

    public int Run(TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kitroom.dll"));
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(DataDir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Kitroom {string.Join(' ', args)} did not finish in {timeout}");
        }
        Output = stdout.Result + stderr.Result;
        return p.ExitCode;
    }

    /// <summary>
    /// Plays <paramref name="frames"/> frames in the default window, saves the last one at <paramref name="shot"/>
    /// and loads it; the run must end well and the picture have the window's size.
    /// </summary>
    public Texture2D Screenshot(string shot, int frames, ITestOutputHelper output)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        int code = Run(TimeSpan.FromMinutes(2), "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot);
        output.WriteLine(Output);
        output.WriteLine($"screenshot: {shot}");
        Assert.Equal(0, code);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal((540, 960), (image.Width, image.Height));
        return image;
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
