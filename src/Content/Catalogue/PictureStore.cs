using Kitroom.Content.Caching;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// Where the catalogue's pictures come from: each is a deferred texture, made the first time it is shown or
/// painted with, read from the content cache when the cache has it and drawn (then kept there) when not. A run
/// that never opens the sticker tabs never draws a sticker, and a later run reads what an earlier one drew.
/// </summary>
internal sealed class PictureStore
{
    private readonly ContentCache m_Cache;
    private readonly List<Drawing> m_Drawings = [];
    private int m_Drawn, m_Read;

    public PictureStore(ContentCache cache) => m_Cache = cache;

    /// <summary>Pictures drawn so far this run, because the cache did not have them.</summary>
    public int Drawn => Volatile.Read(ref m_Drawn);

    /// <summary>Pictures read from the cache so far this run.</summary>
    public int Read => Volatile.Read(ref m_Read);

    /// <summary>Every picture there is, by the name of its cache entry.</summary>
    public IEnumerable<string> Keys => m_Drawings.SelectMany(d => d.Keys);

    /// <summary>One square picture of <paramref name="size"/> pixels, cached as <paramref name="key"/>.</summary>
    public Texture2D Picture(string key, string name, int size, Func<SKBitmap> draw) =>
        Pictures([key], [name], size, () =>
        {
            using var bitmap = draw();
            return [Texture2D.FromSkBitmap(bitmap, name)];
        })[0];

    /// <summary>
    /// Square pictures that one drawing makes together (a finish's five maps): the drawing runs at most once
    /// for all of them, however many the cache lacks.
    /// </summary>
    public Texture2D[] Pictures(string[] keys, string[] names, int size, Func<Texture2D[]> draw)
    {
        var drawing = new Drawing(keys, draw);
        m_Drawings.Add(drawing);
        var drawnTogether = new Lazy<Texture2D[]>(() => DrawAndKeep(drawing));
        var pictures = new Texture2D[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            int index = i;
            pictures[i] = Texture2D.Deferred(size, size, () => ReadCached(keys[index], size, names[index]) ?? drawnTogether.Value[index], names[index]);
        }
        return pictures;
    }

    /// <summary>
    /// Draws into the cache every picture it does not hold yet, without keeping any in memory, so that later
    /// first showings only read. At most <paramref name="parallelism"/> drawings at once.
    /// </summary>
    public void FillCache(int parallelism, CancellationToken cancel)
    {
        if (!m_Cache.IsWritable) return;
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism, CancellationToken = cancel };
        try
        {
            Parallel.ForEach(m_Drawings, options, drawing =>
            {
                if (drawing.Keys.All(m_Cache.Contains)) return;
                DrawAndKeep(drawing);
            });
        }
        catch (OperationCanceledException)
        {
        }
    }

    private Texture2D? ReadCached(string key, int size, string name)
    {
        if (!m_Cache.TryRead(key, out var payload)) return null;
        var picture = PictureCodec.Decode(payload, size, size, name);
        if (picture != null) Interlocked.Increment(ref m_Read);
        return picture;
    }

    private Texture2D[] DrawAndKeep(Drawing drawing)
    {
        var pictures = drawing.Draw();
        Interlocked.Add(ref m_Drawn, pictures.Length);
        for (int i = 0; i < pictures.Length && m_Cache.IsWritable; i++) m_Cache.Write(drawing.Keys[i], PictureCodec.Encode(pictures[i]));
        return pictures;
    }

    private sealed record Drawing(string[] Keys, Func<Texture2D[]> Draw);
}
