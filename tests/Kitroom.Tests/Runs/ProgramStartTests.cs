/*
 * Starts the program under bad paths, an absent display, a held lock file or a stop signal, and
 * checks the exit code along with what was printed. The path cases call the program's Main inside
 * the test process and read its error stream; the others start a child process through ProgramRun,
 * since they need an environment, a lock or a signal of their own. The tests share a collection,
 * so xUnit does not run them in parallel with others in it.
 */
using Kitroom.Desktop.Host;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

/// <summary>What the program says and does when what a run needs is missing, taken, or stopped from outside.</summary>
[Collection(InProcessWindow.Name)]
public sealed class ProgramStartTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets an empty folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("kitroom-start-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>Each command line, with {file} a file that exists and {missing} a folder that does not.</summary>
    public static TheoryData<string, string> BadPaths => new()
    {
        { "--headless --data-dir {file}", "{file} is not a folder" },
        { "--headless --data-dir /dev/null", "/dev/null is not a folder" },
        { "--headless --data-dir /proc", "the folder /proc cannot be written" },
        { "--headless --data-dir /proc/kitroom", "the folder /proc/kitroom cannot be made" },
        { "--headless --data-dir /tmp/" + new string('d', 300), "cannot be made" },
        { "--headless --data-dir ", "--data-dir wants a path, not ''" },
        { "--autoplay --screenshot-dir {file}", "--screenshot-dir {file} is a file, not a folder" },
        { "--screenshot {missing}/last.png", "the folder {missing} does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_path_the_game_cannot_use_is_a_usage_error_that_names_it(string line, string message)
    {
        string file = Path.Combine(m_Folder, "a-file");
        File.WriteAllText(file, "not a folder");
        string missing = Path.Combine(m_Folder, "missing");
        // Fill serves both the command line and the expected message, so the two name the same
        // temporary path. Splitting on single spaces keeps empty pieces: "--headless --data-dir "
        // gives three arguments, the last one empty, which is the case that expects ''.
        string Fill(string s) => s.Replace("{file}", file).Replace("{missing}", missing);
        var args = Fill(line).Split(' ');

        var (code, said) = RunInProcess([.. args, "--frames", "1"]);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(Fill(message), said);
        // Stack trace lines start this way, so a path error must not surface as an exception dump.
        Assert.DoesNotContain("   at ", said);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":97", "the display :97 cannot be opened")]
    public void Without_a_display_the_program_says_so_and_suggests_headless(string? display, string message)
    {
        using var run = new ProgramRun();
        // A null removes DISPLAY from the child's environment, while ":97" counts on no server
        // running under that number.
        run.Environment["DISPLAY"] = display;

        int code = run.Run(TimeSpan.FromMinutes(1), "--frames", "1");

        output.WriteLine(run.Output);
        Assert.Equal(ExitCodes.NoWindow, code);
        Assert.Contains(message, run.Output);
        Assert.Contains("--headless", run.Output);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_a_stale_lock_is_not()
    {
        using var run = new ProgramRun();
        string lockPath = Path.Combine(run.DataDir, "kitroom.lock");
        // This open handle plays the first copy: FileShare.None keeps the child from taking the
        // lock until the using block ends.
        using (new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(ExitCodes.DataFolderInUse, run.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "1"));
            Assert.Contains($"the data folder {run.DataDir} is in use", run.Output);
            Assert.False(File.Exists(Path.Combine(run.DataDir, "prefs.db")), "the second copy touched the save");
        }

        // The file stays behind, as after a copy that was killed; nobody holds it any more.
        Assert.True(File.Exists(lockPath));
        Assert.Equal(ExitCodes.Ok, run.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "1"));
    }

    /// <summary>
    /// The expected codes are 128 plus the signal number: 128 + 15 = 143 and 128 + 1 = 129.
    /// </summary>
    [Theory]
    [InlineData(15, 143)]
    [InlineData(1, 129)]
    public void A_stop_signal_shuts_down_cleanly(int signal, int exitCode)
    {
        using var run = new ProgramRun();

        // Stopped in the middle of a level, as the autoplay starts one.
        int code = run.RunAndSignal(signal, "Start! Level", TimeSpan.FromMinutes(1), "--headless", "--autoplay");

        output.WriteLine(run.Output);
        Assert.Equal(exitCode, code);
        Assert.Contains("Kitroom stopped after", run.Output);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.db")), "the store was flushed");
    }

    /// <summary>
    /// Console.Error belongs to the whole process, so it is put back even when Main throws. The
    /// tuple is evaluated left to right, so the text is read only after Main has returned.
    /// </summary>
    private static (int Code, string Said) RunInProcess(string[] args)
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            return (Desktop.Program.Main(args), err.ToString());
        }
        finally
        {
            Console.SetError(old);
        }
    }
}
