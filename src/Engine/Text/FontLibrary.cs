using System.Diagnostics.CodeAnalysis;

namespace Kitroom.Engine.Text;

/// <summary>
/// The font files of one folder, by name (file name without extension, case ignored). The game's fonts live
/// in assets/fonts; <see cref="Default"/> finds that folder for the desktop program and for tests alike.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The readable sans serif of menus, buttons and labels.</summary>
    public const string DefaultUiFontName = "OpenSans-Regular";

    private static readonly string[] s_Extensions = [".ttf", ".otf"];
    private static readonly Lock s_Lock = new();
    private static FontLibrary? s_Default;

    private readonly Dictionary<string, string> _pathsByName;

    public FontLibrary(string directory)
    {
        if (!System.IO.Directory.Exists(directory)) throw new DirectoryNotFoundException($"No font folder at {directory}");
        Directory = System.IO.Path.GetFullPath(directory);
        _pathsByName = System.IO.Directory.EnumerateFiles(Directory)
            .Where(p => s_Extensions.Contains(System.IO.Path.GetExtension(p), StringComparer.OrdinalIgnoreCase))
            .ToDictionary(p => System.IO.Path.GetFileNameWithoutExtension(p), StringComparer.OrdinalIgnoreCase);
        Names = [.. _pathsByName.Keys.Order(StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>The library of the game's assets/fonts folder (see <see cref="FindFontsDirectory()"/>).</summary>
    public static FontLibrary Default
    {
        get
        {
            lock (s_Lock)
            {
                return s_Default ??= new FontLibrary(FindFontsDirectory() ?? throw new DirectoryNotFoundException(
                    $"No assets/fonts folder next to {AppContext.BaseDirectory} nor above {Environment.CurrentDirectory}"));
            }
        }
    }

    public string Directory { get; }

    /// <summary>Every font name, sorted.</summary>
    public IReadOnlyList<string> Names { get; }

    public FontAsset DefaultUiFont => Get(DefaultUiFontName);

    public bool Contains(string name) => _pathsByName.ContainsKey(name);

    /// <summary>The font of that name; throws when the folder has none.</summary>
    public FontAsset Get(string name) => TryGet(name, out var font)
        ? font
        : throw new KeyNotFoundException($"No font '{name}' in {Directory}; there are: {string.Join(", ", Names)}");

    public bool TryGet(string name, [NotNullWhen(true)] out FontAsset? font)
    {
        if (!_pathsByName.TryGetValue(name, out var path))
        {
            font = null;
            return false;
        }
        font = FontAsset.Load(path);
        if (font.Fallback is null && _pathsByName.TryGetValue(DefaultUiFontName, out var uiPath) && uiPath != path)
            font.Fallback = FontAsset.Load(uiPath);
        return true;
    }

    /// <summary>
    /// The game's font folder: assets/fonts next to the running program first (the desktop build copies
    /// assets there), else the nearest assets/fonts above the current directory, else above the program
    /// (a test run from the repository). Null when there is none.
    /// </summary>
    public static string? FindFontsDirectory() => FindFontsDirectory(AppContext.BaseDirectory, Environment.CurrentDirectory);

    public static string? FindFontsDirectory(string programDirectory, string currentDirectory)
    {
        var beside = FontsFolderIn(programDirectory);
        if (System.IO.Directory.Exists(beside)) return beside;
        return FindAbove(currentDirectory) ?? FindAbove(programDirectory);
    }

    private static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = FontsFolderIn(dir.FullName);
            if (System.IO.Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static string FontsFolderIn(string directory) => System.IO.Path.Combine(directory, "assets", "fonts");
}
