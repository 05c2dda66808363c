/*
 * Checks how the save folder is chosen from the command line option, the environment and the
 * platform. The first two tests give Locate a lookup over a parsed string and an explicit
 * platform, so each platform's rule can be tested on one machine. The last test calls Resolve,
 * which also creates the folder on disk.
 */
using System.Runtime.InteropServices;
using Kitroom.Engine.Storage;

namespace Kitroom.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A blank option counts as absent, and a relative XDG_DATA_HOME is passed over for HOME. An
    /// explicit folder is used as it stands, while the platform folders get the program's name
    /// appended, in lower case on Linux only.
    /// </summary>
    public static TheoryData<string, string?, string, string> Cases => new()
    {
        // platform, --data-dir, environment ("NAME=value;..."), expected
        { "linux", "/opt/saves", "KITROOM_DATA_DIR=/env/saves;HOME=/home/ana", "/opt/saves" },
        { "linux", null, "KITROOM_DATA_DIR=/env/saves;HOME=/home/ana", "/env/saves" },
        { "linux", "  ", "KITROOM_DATA_DIR=/env/saves;HOME=/home/ana", "/env/saves" },
        { "linux", null, "XDG_DATA_HOME=/xdg;HOME=/home/ana", "/xdg/kitroom" },
        { "linux", null, "XDG_DATA_HOME=relative/xdg;HOME=/home/ana", "/home/ana/.local/share/kitroom" },
        { "linux", null, "HOME=/home/ana", "/home/ana/.local/share/kitroom" },
        { "osx", null, "HOME=/Users/ana;XDG_DATA_HOME=/xdg", "/Users/ana/Library/Application Support/Kitroom" },
        { "windows", null, "LOCALAPPDATA=/appdata/local;HOME=/home/ana", "/appdata/local/Kitroom" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_option_wins_then_the_environment_then_the_platform_convention(string platform, string? option, string environment, string expected)
    {
        // Only the text between the first and second '=' becomes the value, and a repeated name
        // throws, so the case strings must avoid both.
        var variables = environment.Split(';').Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        var os = platform switch { "osx" => OSPlatform.OSX, "windows" => OSPlatform.Windows, _ => OSPlatform.Linux };

        Assert.Equal(expected, DataFolder.Locate(option, name => variables.GetValueOrDefault(name), os));
    }

    /// <summary>
    /// A relative HOME is refused, and a variable that belongs to another platform does not help.
    /// </summary>
    [Theory]
    [InlineData("linux", "")]
    [InlineData("linux", "HOME=relative/home")]
    [InlineData("osx", "XDG_DATA_HOME=/xdg")]
    [InlineData("windows", "HOME=/home/ana")]
    public void Without_a_home_folder_the_save_has_no_place_and_says_so(string platform, string environment)
    {
        // Empty entries must go: splitting an empty string gives one empty item, for which v[1]
        // would be out of range.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        var os = platform switch { "osx" => OSPlatform.OSX, "windows" => OSPlatform.Windows, _ => OSPlatform.Linux };

        var e = Assert.Throws<DataFolderException>(() => DataFolder.Locate(null, name => variables.GetValueOrDefault(name), os, _ => ""));
        // The message has to name the option with which the user can supply a folder.
        Assert.Contains("--data-dir", e.Message);
    }

    [Fact]
    public void Resolve_makes_the_folder_and_a_relative_option_is_taken_from_the_working_folder()
    {
        using var temp = new TempFolder();
        // The working folder is shared by the whole process, so it is put back even on failure,
        // and before the temporary folder is disposed.
        string previous = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = temp.Path;
            string folder = DataFolder.Resolve(Path.Combine("nested", "saves"));

            Assert.Equal(Path.Combine(temp.Path, "nested", "saves"), folder);
            Assert.True(Directory.Exists(folder));
            Assert.Equal(Path.Combine(folder, "prefs.db"), DataFolder.PrefsPath(folder));
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }
}
