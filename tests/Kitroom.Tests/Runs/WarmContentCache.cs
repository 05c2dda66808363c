using Kitroom.Content.Caching;
using Kitroom.Content.Startup;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;

namespace Kitroom.Kitroom.Tests.Runs;

/// <summary>
/// The content cache the program would fill on its first run — every catalogue picture and jersey model — made
/// once for the whole test run, beside the test binaries, and linked entry by entry into a program run's fresh
/// data folder. Each run then starts as a player's second start does instead of drawing everything again, and
/// its background fill finds nothing left to make. The program writes an entry to a file of its own and renames
/// it over the old one, so a run never changes the shared files through its links.
/// </summary>
internal static class WarmContentCache
{
    private static readonly Lazy<string> s_Folder = new(Make);

    /// <summary>
    /// Links every entry of the filled cache into <paramref name="dataDir"/>, as that run's own cache would hold
    /// them; the first call fills it, and calls made meanwhile wait for that fill.
    /// </summary>
    public static void LinkInto(string dataDir)
    {
        var filled = s_Folder.Value;
        var folder = Path.Combine(dataDir, ContentCache.FolderName, Path.GetFileName(filled));
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFiles(filled, "*" + ContentCache.EntryExtension))
            File.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(entry)), entry);
    }

    private static string Make()
    {
        // In a world of its own, as the program fills its cache; the program runs from these same binaries, so
        // the version, and with it the folder's name, is the one it looks for.
        return Task.Run(() =>
        {
            GameLoop.Reset();
            var root = Path.Combine(AppContext.BaseDirectory, "TestContentCache");
            var content = new GameContent(() => ContentCache.Open(root, ContentVersion.Of(FontLibrary.Default)));
            content.FillCache(Environment.ProcessorCount, CancellationToken.None);
            return content.Cache.Folder!;
        }).GetAwaiter().GetResult();
    }
}
