using Kitroom.Content.Caching;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Jerseys;
using Kitroom.Engine;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Startup;

/// <summary>
/// What the game scene is built from that takes long to make, made once per run and shared by every level:
/// the catalogue's pictures and the jersey models, with the content cache that keeps them between runs. The
/// program names its data folder as it sets its world up (<see cref="UseDataFolder"/>); anything else (tests,
/// tools) gets the content made in memory on first use, with no cache.
/// </summary>
public sealed class GameContent
{
    // Made in memory, the content is the same for every world, and shared by all of them.
    private static readonly Lazy<GameContent> s_InMemory = new(() => new GameContent(() => ContentCache.None));

    private readonly Lazy<ContentCache> m_Cache;
    private readonly Lazy<CataloguePictures> m_Pictures;
    private readonly Lazy<JerseyModels> m_Models;

    public GameContent(Func<ContentCache> openCache)
    {
        m_Cache = new Lazy<ContentCache>(openCache);
        m_Pictures = new Lazy<CataloguePictures>(() => new CataloguePictures(FontLibrary.Default, Cache));
        m_Models = new Lazy<JerseyModels>(() => new JerseyModels(Cache));
    }

    /// <summary>
    /// The content of this run: the one cached in the data folder the world's program named, else one made in
    /// memory. Work started from the world's flow (its scene preparations) finds the same.
    /// </summary>
    public static GameContent Current => World.CurrentOrNull?.Find<InDataFolder>()?.Content ?? s_InMemory.Value;

    public ContentCache Cache => m_Cache.Value;
    public CataloguePictures Pictures => m_Pictures.Value;
    public JerseyModels Models => m_Models.Value;

    /// <summary>
    /// Makes the content cached in <paramref name="dataFolder"/> the <see cref="Current"/> one. Nothing is read or
    /// opened yet: the first use does that, usually the game scene's preparation, off the main thread.
    /// </summary>
    public static GameContent UseDataFolder(string dataFolder)
    {
        var run = World.Current.Get<InDataFolder>();
        return run.Content ??= new GameContent(() => ContentCache.Open(dataFolder, ContentVersion.Of(FontLibrary.Default)));
    }

    /// <summary>
    /// Makes into the cache every model and picture it lacks, <paramref name="parallelism"/> pictures at a time, and
    /// removes what older versions kept, so that no later first showing has to make anything. Cancelling stops it
    /// between two pieces.
    /// </summary>
    public void FillCache(int parallelism, CancellationToken cancel)
    {
        Cache.RemoveLeftovers();
        Models.FillCache(cancel);
        Pictures.FillCache(parallelism, cancel);
    }

    /// <summary>
    /// <see cref="FillCache"/> while the game plays: one piece at a time on a background thread of the lowest
    /// priority, so that the frames keep the cores. Call it once the game takes input.
    /// </summary>
    public void FillCacheInBackground(CancellationToken cancel) =>
        new Thread(() => FillCache(1, cancel)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Content cache" }.Start();

    /// <summary>The world's part that holds the content of the program's data folder.</summary>
    private sealed class InDataFolder
    {
        public GameContent? Content;
    }
}
