using System.Diagnostics;
using System.Globalization;
using Kitroom.Engine.Rendering;

namespace Kitroom.Kitroom.Tests.Runs;

/// <summary>Runs the real program as a player would start it, in its own process, with a fresh data folder.</summary>
internal sealed class ProgramRun : IDisposable
{
    public ProgramRun() => Directory.CreateDirectory(DataDir);

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "kitroom-test-" + Guid.NewGuid().ToString("N"));

    public string Output { get; private set; } = "";

    /// <summary>Variables set (or, when null, removed) in the program's environment.</summary>
    public Dictionary<string, string?> Environment { get; } = new();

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
        foreach (var (name, value) in Environment) psi.Environment[name] = value;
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
    /// Opens the game in a window at one screen step, lets <paramref name="frames"/> frames play, and returns
    /// the last one, saved as TestOutput/<paramref name="fileName"/>. More options (a window size, a seed) may follow.
    /// </summary>
    public Texture2D StepScreenshot(string step, string fileName, int frames = 60, params string[] options)
    {
        var shot = Path.Combine(AppContext.BaseDirectory, "TestOutput", fileName);
        int code = Run(TimeSpan.FromMinutes(2), ["--step", step, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, .. options]);
        if (code != 0) throw new InvalidOperationException($"Kitroom --step {step} exited with {code}:\n{Output}");
        var image = new Texture2D(1, 1);
        if (!image.LoadImage(File.ReadAllBytes(shot))) throw new InvalidOperationException($"{shot} is not an image");
        return image;
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
