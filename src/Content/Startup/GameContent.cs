using Kitroom.Content.Caching;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Interface;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Startup;

/// <summary>
/// What the game scene is built from that takes long to make, made once per run and shared by every level:
/// the catalogue's pictures and the jersey models, with the content cache that keeps them between runs.
/// <para>
/// The program calls <see cref="PrepareInBackground"/> first thing: the cache is opened, the first model and
/// pictures a level shows are read (or made) off the main thread while the window opens, and the game
/// scene's loads wait for <see cref="Readiness"/> with the start-up scene on screen. Without that call (tests,
/// tools) the content is made in memory on first use, with no cache.
/// </para>
/// </summary>
public sealed class GameContent
{
    // The run's content is immutable art shared by every world; only the first preparation installs it.
    private static readonly Lazy<GameContent> s_InMemory = new(() => new GameContent(() => ContentCache.None));
    private static GameContent? s_Prepared;

    private readonly Lazy<ContentCache> m_Cache;
    private readonly Lazy<CataloguePictures> m_Pictures;
    private readonly Lazy<JerseyModels> m_Models;
    private int m_Steps, m_StepsDone;
    private Task m_Preparation = Task.CompletedTask;

    public GameContent(Func<ContentCache> openCache)
    {
        m_Cache = new Lazy<ContentCache>(openCache);
        m_Pictures = new Lazy<CataloguePictures>(() => new CataloguePictures(FontLibrary.Default, Cache));
        m_Models = new Lazy<JerseyModels>(() => new JerseyModels(Cache));
    }

    /// <summary>The content of this run: the one prepared by the program, else one made in memory.</summary>
    public static GameContent Current => Volatile.Read(ref s_Prepared) ?? s_InMemory.Value;

    public ContentCache Cache => m_Cache.Value;
    public CataloguePictures Pictures => m_Pictures.Value;
    public JerseyModels Models => m_Models.Value;

    /// <summary>The preparation started by <see cref="PrepareInBackground"/>; done when none was.</summary>
    public Task Prepared => m_Preparation;

    /// <summary>How much of the preparation is done, 0 to 1; 1 when none was started or it is over.</summary>
    public float Readiness
    {
        get
        {
            int steps = Volatile.Read(ref m_Steps);
            return steps == 0 ? 1f : Math.Min(1f, (float)Volatile.Read(ref m_StepsDone) / steps);
        }
    }

    /// <summary>
    /// Makes this run's content, cached in <paramref name="dataFolder"/>, the <see cref="Current"/> one and starts
    /// preparing it off the main thread. Returns at once.
    /// </summary>
    public static GameContent PrepareInBackground(string dataFolder)
    {
        var content = new GameContent(() => ContentCache.Open(dataFolder, ContentVersion.Of(FontLibrary.Default)));
        content.BeginPreparation();
        if (Interlocked.CompareExchange(ref s_Prepared, content, null) != null) return Current;
        content.m_Preparation = Task.Run(content.Prepare);
        return content;
    }

    /// <summary>
    /// Reads or makes what the first frames of a level show: the model of the jersey the design area starts on
    /// and the cut icons of the first design screen. The same work those frames would do on the main thread;
    /// done here, they only pick it up.
    /// </summary>
    public void Prepare()
    {
        BeginPreparation();
        try
        {
            var icons = Pictures.CutIcons;
            Step();
            Parallel.For(0, icons.Length + 2, i =>
            {
                if (i < icons.Length) _ = icons[i].Texture.RawPixels.Length;
                else if (i == icons.Length) Models.Make(JerseyCuts.DefaultCut);
                else WarmUpText();
                Step();
            });
        }
        catch (Exception e)
        {
            // The scene build makes what is missing itself, and meets the same fault where it can be seen.
            Log.Error("Preparing the game's content failed: {0}", e.Message);
        }
        finally
        {
            Volatile.Write(ref m_StepsDone, m_Steps);
        }
    }

    /// <summary>
    /// Makes into the cache, off the main thread and on half the cores at most, every model and picture it lacks,
    /// and removes what older versions kept, so that no later first showing has to make anything. Call it once
    /// the game takes input; cancelling stops it between two pieces.
    /// </summary>
    public Task FillCacheInBackground(CancellationToken cancel) => Task.Run(() =>
    {
        Cache.RemoveLeftovers();
        Models.FillCache(cancel);
        Pictures.FillCache(Math.Max(1, Environment.ProcessorCount / 2), cancel);
    }, cancel);

    private void BeginPreparation()
    {
        // The pictures object, each cut icon, the first model and the text.
        if (Volatile.Read(ref m_Steps) == 0) Volatile.Write(ref m_Steps, 1 + CatalogueData.Cuts.Length + 2);
    }

    /// <summary>
    /// The first label of a run pays for loading the interface fonts and setting up text shaping; paid here, the
    /// start-up scene's first frame does not wait for it.
    /// </summary>
    private static void WarmUpText()
    {
        foreach (var font in new[] { UiTheme.HeadingFont, UiTheme.BodyFont, UiTheme.BodyBoldFont })
            TextRenderer.Render("Kitroom 0123", FontLibrary.Default.Get(font), UiTheme.SmallSize, Color.White);
    }

    private void Step() => Interlocked.Increment(ref m_StepsDone);
}
