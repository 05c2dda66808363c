using System.Runtime.InteropServices;

namespace Kitroom.Engine.Storage;

/// <summary>Where the game keeps its files, and the names of what it keeps there.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KITROOM_DATA_DIR";
    public const string PrefsFileName = "prefs.db";
    public const string SettingsFileName = "settings.json";
    public const string LogsFolderName = "logs";
    public const string AnalyticsFolderName = "analytics";

    /// <summary>
    /// The --data-dir option when given, else $KITROOM_DATA_DIR, else the platform's per-user data folder.
    /// The folder is created. A folder that cannot be found or made throws a <see cref="DataFolderException"/>
    /// naming it, since the game cannot save without it.
    /// </summary>
    public static string Resolve(string? option)
    {
        string folder = Locate(option, Environment.GetEnvironmentVariable, CurrentPlatform());
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException(
                File.Exists(folder) ? $"{folder} is not a folder" : $"the folder {folder} cannot be made ({e.Message})", e);
        }
        return folder;
    }

    /// <summary>The folder this run uses: what the program chose at start-up, else the platform's default.</summary>
    public static string Current
    {
        get
        {
            var chosen = World.Current.Get<Chosen>();
            return chosen.Folder ??= Resolve(null);
        }
    }

    /// <summary>Makes <paramref name="folder"/> the folder of this run (of the current world).</summary>
    public static void Use(string folder) => World.Current.Get<Chosen>().Folder = folder;

    public static string PrefsPath(string folder) => Path.Combine(folder, PrefsFileName);

    public static string SettingsPath(string folder) => Path.Combine(folder, SettingsFileName);

    public static string LogsPath(string folder) => Path.Combine(folder, LogsFolderName);

    public static string AnalyticsPath(string folder) => Path.Combine(folder, AnalyticsFolderName);

    /// <param name="systemFolder">The system's own answer for a special folder, asked when the environment has none.</param>
    internal static string Locate(string? option, Func<string, string?> environment, OSPlatform platform, Func<Environment.SpecialFolder, string?>? systemFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(option)) return FullPath(option);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return FullPath(fromEnvironment);

        systemFolder ??= Environment.GetFolderPath;
        if (platform == OSPlatform.Windows)
            return Path.Combine(Absolute(environment("LOCALAPPDATA")) ?? Absolute(systemFolder(Environment.SpecialFolder.LocalApplicationData))
                ?? throw NoHome("LOCALAPPDATA"), "Kitroom");
        // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
        if (platform != OSPlatform.OSX && Absolute(environment("XDG_DATA_HOME")) is { } xdg) return Path.Combine(xdg, "kitroom");
        // Without a home the save would land in whatever folder the game was started from.
        string home = Absolute(environment("HOME")) ?? Absolute(systemFolder(Environment.SpecialFolder.UserProfile)) ?? throw NoHome("HOME");
        return platform == OSPlatform.OSX
            ? Path.Combine(home, "Library", "Application Support", "Kitroom")
            : Path.Combine(home, ".local", "share", "kitroom");
    }

    private static DataFolderException NoHome(string variable) =>
        new($"there is no home folder to keep the save in ({variable} is not set); give one with --data-dir or {EnvironmentVariable}");

    private static string FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException($"{path} is not a usable folder name ({e.Message})", e);
        }
    }

    private static string? Absolute(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? path : null;

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private sealed class Chosen
    {
        public string? Folder;
    }
}
