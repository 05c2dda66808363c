using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Kitroom.Content.Caching;
using Kitroom.Content.Startup;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// The program launched as a player launches it, in a process of its own, on a returning player's data folder:
/// what is measured is the time from launch until the program says it takes input. Each run's own figures — first
/// frame on screen, ready for input, peak memory, as the program logs them — are summed up after the runs.
/// <para>
/// Saves: none stored, or 2 000 finished jerseys stored through the game's own storing path (<see cref="BenchSaves"/>). Cache: filled, as a player's earlier runs leave it, or empty, as after an update.
/// Window runs need a display (<c>xvfb-run -a -s "-screen 0 1080x1920x24"</c>). <c>KITROOM_PROGRAM</c> names
/// another build's Kitroom.dll to measure instead, an older one for a before and after.
/// </para>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class ColdStartBenchmarks
{
    private const int FramesAfterStart = 90;

    private static readonly Regex s_FirstFrame = new(@"First frame shown (\d+) ms after start");
    private static readonly Regex s_Ready = new(@"Ready for input (\d+) ms after start");
    private static readonly Regex s_Peak = new(@"Peak memory (\d+) MiB");

    private readonly List<(double FirstFrame, double Ready, double Peak)> m_Runs = [];
    private string m_DataFolder = "";
    private Process? m_Program;
    private readonly List<string> m_Output = [];
    private readonly ManualResetEventSlim m_ReadySeen = new();

    [Params(0, 2000)]
    public int Jerseys { get; set; }

    [Params(true, false)]
    public bool CacheFilled { get; set; }

    [Params(true, false)]
    public bool Window { get; set; }

    private static string ProgramPath => Environment.GetEnvironmentVariable("KITROOM_PROGRAM") is { Length: > 0 } other
        ? Path.GetFullPath(other)
        : Path.Combine(AppContext.BaseDirectory, "Kitroom.dll");

    [GlobalSetup]
    public void Setup()
    {
        if (Window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("Window runs need a display: run the benchmarks under xvfb-run");
        GameLoop.Reset();
        m_DataFolder = BenchSaves.Copy(Jerseys);
        // A player who gave consent and played past the first level.
        GameLoop.Reset();
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_DataFolder)));
        BrannicAnalytics.IsCompliant = true;
        PrefStore.SetInt("FirstTime", 0);
        PrefStore.Close();
        GameLoop.Reset();
        // Only this build's cache can be filled from here; another build finds none and makes its own.
        if (CacheFilled && Environment.GetEnvironmentVariable("KITROOM_PROGRAM") is null or "")
        {
            var content = new GameContent(() => ContentCache.Open(m_DataFolder, ContentVersion.Of(FontLibrary.Default)));
            content.FillCache(Environment.ProcessorCount, CancellationToken.None);
        }
    }

    [IterationSetup]
    public void BeforeEachStart()
    {
        if (!CacheFilled) DeleteCache();
        m_Output.Clear();
        m_ReadySeen.Reset();
    }

    /// <summary>From launch to the line that says the program takes input.</summary>
    [Benchmark]
    public void StartUntilReadyForInput()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in new[] { "--data-dir", m_DataFolder, "--frames", FramesAfterStart.ToString(CultureInfo.InvariantCulture), "--no-ads" })
            start.ArgumentList.Add(a);
        if (!Window) start.ArgumentList.Add("--headless");
        m_Program = new Process { StartInfo = start };
        m_Program.OutputDataReceived += (_, e) => Heard(e.Data);
        m_Program.ErrorDataReceived += (_, e) => Heard(e.Data);
        m_Program.Start();
        m_Program.BeginOutputReadLine();
        m_Program.BeginErrorReadLine();
        if (!m_ReadySeen.Wait(TimeSpan.FromMinutes(1)))
            throw new TimeoutException("The program never said it takes input:\n" + string.Join('\n', Heard()));
    }

    [IterationCleanup]
    public void AfterEachStart()
    {
        m_Program!.WaitForExit();
        var output = string.Join('\n', Heard());
        m_Program.Dispose();
        m_Runs.Add((Figure(s_FirstFrame, output), Figure(s_Ready, output), Figure(s_Peak, output)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The warm-up run is not one of the measured ones.
        var runs = m_Runs.Skip(1).ToList();
        Console.WriteLine($"// {(Window ? "window" : "headless")}, {Jerseys} jerseys, cache {(CacheFilled ? "filled" : "empty")}: "
            + $"first frame {Median(runs.Select(r => r.FirstFrame)):F0} ms, ready for input {Median(runs.Select(r => r.Ready)):F0} ms, "
            + $"peak memory {Median(runs.Select(r => r.Peak)):F0} MiB (medians of {runs.Count} runs, the program's own clock)");
        Directory.Delete(m_DataFolder, recursive: true);
    }

    private void Heard(string? line)
    {
        if (line == null) return;
        lock (m_Output) m_Output.Add(line);
        if (s_Ready.IsMatch(line)) m_ReadySeen.Set();
    }

    private string[] Heard()
    {
        lock (m_Output) return [.. m_Output];
    }

    private void DeleteCache()
    {
        var cache = Path.Combine(m_DataFolder, ContentCache.FolderName);
        if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
    }

    private static double Figure(Regex line, string output) =>
        line.Match(output) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }
}
