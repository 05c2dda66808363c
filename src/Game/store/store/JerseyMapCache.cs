/// <summary>
/// The decoding of the maps of the jerseys a room build shows. Each record's map texts are taken from the store
/// on the main thread (the store is the main thread's), then decoded on the thread pool, every jersey side by
/// side, at the sizes the room shows them. A jersey asked for again, in the same build or the next, gets the decode
/// already made; one the last build no longer shows is let go, so its textures can be freed.
/// </summary>
internal sealed class JerseyMapCache
{
    private readonly Dictionary<int, Task<JerseyMaps>> m_Decodes = new();
    private readonly HashSet<int> m_Used = new();

    /// <summary>Largest side of the base colour map, which carries the design.</summary>
    public int MainFit { get; set; } = 256;

    /// <summary>Largest side of the other four maps, whose detail a jersey shown small does not need.</summary>
    public int DetailFit { get; set; } = 128;

    /// <summary>Whether the textures are only drawn: then the renderer takes their pixels and the CPU keeps none.</summary>
    public bool ForDrawingOnly { get; set; } = true;

    /// <summary>Decodes started so far, for the benchmarks and tests of what is decoded.</summary>
    public int DecodesStarted { get; private set; }

    /// <summary>A new build starts: what it does not ask for is let go at <see cref="EndBuild"/>.</summary>
    public void BeginBuild() => m_Used.Clear();

    public void EndBuild()
    {
        foreach (int id in m_Decodes.Keys.Where(id => !m_Used.Contains(id)).ToArray()) m_Decodes.Remove(id);
    }

    /// <summary>The decode of the record's maps, started now unless it already was.</summary>
    public Task<JerseyMaps> Get(JerseyCollectionObject record)
    {
        m_Used.Add(record.id);
        if (m_Decodes.TryGetValue(record.id, out var known)) return known;
        var stored = StoredMaps(record);
        bool drawingOnly = ForDrawingOnly;
        var decode = Task.Run(() => JerseyMaps.Decode(stored, drawingOnly));
        m_Decodes[record.id] = decode;
        DecodesStarted++;
        return decode;
    }

    /// <summary>The five maps in record order with the material property each goes to, as the storage manager sets them.</summary>
    private (string Property, string Base64, int Fit)[] StoredMaps(JerseyCollectionObject record)
    {
        var m = JerseyCollectionManager.Instance;
        var maps = new List<(string, string, int)>(JerseyCollectionObject.MapCount);
        Add(m.UseMainTexture, m.MainTextureKeyWord, 0, MainFit);
        Add(m.UseMetallic, m.MetallicKeyWord, 1, DetailFit);
        Add(m.UseNormalMap, m.NormalMapKeyWord, 2, DetailFit);
        Add(m.UseHeightMap, m.HeightMapKeyWord, 3, DetailFit);
        Add(m.UseOcclusion, m.OcclusionKeyWord, 4, DetailFit);
        return [.. maps];

        void Add(bool use, string property, int index, int fit)
        {
            if (use) maps.Add((property, record.Map(index), fit));
        }
    }
}
