using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Kitroom.Content.Caching;
using Kitroom.Engine.Rendering;

namespace Kitroom.Kitroom.Tests.Runs;

/// <summary>
/// Runs the real program as a player would start it, in its own process, with a fresh data folder. Its window
/// opens beside other tests' windows on the test run's display, or on a display of the test's own, for a test
/// that clicks and types into it (<see cref="PrivateDisplay"/>). The data folder starts with the content cache a
/// first run would have left (<see cref="WarmContentCache"/>), unless the run is made <see cref="ColdCache"/> or
/// the test puts something of its own where the cache goes.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    private readonly StringBuilder m_Output = new();

    public ProgramRun(PrivateDisplay? display = null)
    {
        Directory.CreateDirectory(DataDir);
        if (display != null) Environment["DISPLAY"] = display.Name;
    }

    /// <summary>The first start finds no cache, and draws and generates what it shows, as a player's first run does.</summary>
    public bool ColdCache { get; init; }

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "kitroom-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>What the last run printed, both streams, so far.</summary>
    public string Output
    {
        get
        {
            lock (m_Output) return m_Output.ToString();
        }
    }

    /// <summary>Variables set (or, when null, removed) in the program's environment.</summary>
    public Dictionary<string, string?> Environment { get; } = new();

    public int Run(TimeSpan timeout, params string[] args)
    {
        using var p = Start(args);
        return Finish(p, timeout);
    }

    /// <summary>Runs the program until it prints <paramref name="waitFor"/>, sends it <paramref name="signal"/>, and waits for its exit code.</summary>
    public int RunAndSignal(int signal, string waitFor, TimeSpan timeout, params string[] args)
    {
        using var p = Start(args);
        if (!WaitFor(waitFor, timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Kitroom {string.Join(' ', args)} did not print \"{waitFor}\" in {timeout}:\n{Output}");
        }
        if (kill(p.Id, signal) != 0) throw new InvalidOperationException($"signal {signal} could not be sent");
        return Finish(p, timeout);
    }

    /// <summary>Starts the program and leaves it running, for a test to act on it; <see cref="Finish"/> waits for its end.</summary>
    public Process Start(params string[] args)
    {
        var cache = Path.Combine(DataDir, ContentCache.FolderName);
        if (!ColdCache && !Directory.Exists(cache) && !File.Exists(cache)) WarmContentCache.LinkInto(DataDir);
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
        foreach (var (name, value) in Environment)
        {
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        lock (m_Output) m_Output.Clear();
        var p = new Process { StartInfo = psi };
        DataReceivedEventHandler take = (_, e) =>
        {
            if (e.Data == null) return;
            lock (m_Output) m_Output.AppendLine(e.Data);
        };
        p.OutputDataReceived += take;
        p.ErrorDataReceived += take;
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Whether the program printed <paramref name="text"/> within <paramref name="timeout"/>.</summary>
    public bool WaitFor(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    /// <summary>Waits for the program to end and returns its exit code; one that does not end in time is killed.</summary>
    public int Finish(Process p, TimeSpan timeout)
    {
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Kitroom did not finish in {timeout}:\n{Output}");
        }
        // The parameterless wait also waits for the last lines of output.
        p.WaitForExit();
        return p.ExitCode;
    }

    /// <summary>
    /// Opens the game in a window at one screen step, lets <paramref name="frames"/> frames of 1/60 s play, and
    /// returns the last one, saved as TestOutput/<paramref name="fileName"/>. More options (a window size, a seed)
    /// may follow. The frames do not follow the clock, so a busy machine pictures the same moment as an idle one.
    /// </summary>
    public Texture2D StepScreenshot(string step, string fileName, int frames = 60, params string[] options)
    {
        var shot = Path.Combine(AppContext.BaseDirectory, "TestOutput", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        int code = Run(TimeSpan.FromMinutes(2), ["--step", step, "--fixed-step", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, .. options]);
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

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
