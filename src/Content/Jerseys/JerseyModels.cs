using Kitroom.Content.Caching;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The jersey models of every cut and the ironing film. Their meshes are deferred: a model's geometry is made
/// the first time its jersey is shown (or painted, or folded), read from the content cache when an earlier run
/// kept it and generated (then kept there) when not. The design area holds one jersey per cut but shows one,
/// so a start reads one model instead of generating them all.
/// </summary>
public sealed class JerseyModels
{
    private readonly ContentCache m_Cache;
    private readonly JerseyModel[] m_Models;
    private int m_Generated;

    public JerseyModels(ContentCache cache)
    {
        m_Cache = cache;
        m_Models = JerseyCuts.All.Select(Deferred).ToArray();
        IroningFilm = Mesh.Deferred(IroningLayerMesh.MeshName, () => Cached(IroningFilmKey, GenerateIroningFilm, MeshCodec.Write, MeshCodec.Read));
    }

    public int Count => m_Models.Length;

    /// <summary>The ironing film, shaped to the back of the default cut.</summary>
    public Mesh IroningFilm { get; }

    /// <summary>Models and films generated this run because the cache did not have them.</summary>
    public int GeneratedCount => Volatile.Read(ref m_Generated);

    private const string IroningFilmKey = "ironing-film";

    public JerseyModel Get(int cutId)
    {
        if ((uint)cutId >= (uint)m_Models.Length) throw new ArgumentOutOfRangeException(nameof(cutId), cutId, "No such cut");
        return m_Models[cutId];
    }

    /// <summary>Every model in cut order.</summary>
    public JerseyModel[] All() => (JerseyModel[])m_Models.Clone();

    /// <summary>Makes the geometry of a cut's model now rather than when it is first shown.</summary>
    public void Make(int cutId)
    {
        var model = Get(cutId);
        _ = model.Body.VertexCount + (model.Collar?.VertexCount ?? 0);
    }

    /// <summary>Generates into the cache every model it lacks, keeping none in memory, so that no later first showing generates.</summary>
    public void FillCache(CancellationToken cancel)
    {
        foreach (var cut in JerseyCuts.All)
        {
            if (cancel.IsCancellationRequested || !m_Cache.IsWritable) return;
            if (!m_Cache.Contains(Key(cut))) Keep(Key(cut), Generate(cut), WriteModel);
        }
        if (!m_Cache.Contains(IroningFilmKey)) Keep(IroningFilmKey, GenerateIroningFilm(), MeshCodec.Write);
    }

    private JerseyModel Deferred(JerseyCut cut)
    {
        var made = new Lazy<JerseyModel>(() => Cached(Key(cut), () => Generate(cut), WriteModel,
            r => new JerseyModel(cut, MeshCodec.Read(r), r.ReadBoolean() ? MeshCodec.Read(r) : null)));
        var collar = cut.Collar == CollarStyle.None
            ? null
            : Mesh.Deferred(CollarBuilder.MeshName(cut), () => made.Value.Collar ?? throw new InvalidDataException($"No collar made for cut {cut.Id}"));
        return new JerseyModel(cut, Mesh.Deferred(JerseyMeshBuilder.MeshName(cut), () => made.Value.Body), collar);
    }

    private static string Key(JerseyCut cut) => $"jersey-{cut.Id:D2}";

    private static void WriteModel(BinaryWriter w, JerseyModel model)
    {
        MeshCodec.Write(w, model.Body);
        w.Write(model.Collar != null);
        if (model.Collar != null) MeshCodec.Write(w, model.Collar);
    }

    private T Cached<T>(string key, Func<T> generate, Action<BinaryWriter, T> write, Func<BinaryReader, T> read) where T : class
    {
        if (m_Cache.TryRead(key, out var payload))
        {
            try
            {
                using var reader = new BinaryReader(new MemoryStream(payload.Array!, payload.Offset, payload.Count, writable: false));
                var cached = read(reader);
                if (reader.BaseStream.Position == reader.BaseStream.Length) return cached;
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException)
            {
            }
        }
        var made = generate();
        Keep(key, made, write);
        return made;
    }

    private void Keep<T>(string key, T made, Action<BinaryWriter, T> write)
    {
        Interlocked.Increment(ref m_Generated);
        if (!m_Cache.IsWritable) return;
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true)) write(writer, made);
        m_Cache.Write(key, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    private static JerseyModel Generate(JerseyCut cut)
    {
        var surface = new GarmentSurface(new GarmentOutline(cut));
        return new JerseyModel(cut, JerseyMeshBuilder.Build(cut, surface), CollarBuilder.Build(surface, cut.Collar));
    }

    private static Mesh GenerateIroningFilm() => IroningLayerMesh.Build(new GarmentSurface(new GarmentOutline(JerseyCuts.All[JerseyCuts.DefaultCut])));
}
