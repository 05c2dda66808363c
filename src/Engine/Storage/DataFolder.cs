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
    /// The folder is created; a folder that cannot be created throws, since the game cannot save without it.
    /// </summary>
    public static string Resolve(string? option)
    {
        string folder = Locate(option, Environment.GetEnvironmentVariable, CurrentPlatform());
        Directory.CreateDirectory(folder);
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

    internal static string Locate(string? option, Func<string, string?> environment, OSPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        if (platform == OSPlatform.Windows)
            return Path.Combine(Absolute(environment("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kitroom");
        string home = Absolute(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", "Kitroom");
        // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
        return Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "kitroom");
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
