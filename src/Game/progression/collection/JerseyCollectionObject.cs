/// <summary>
/// A finished jersey as stored: what it is, what it earns, and its five material maps as Base64 JPEG text
/// (empty for a map not stored).
/// <para>
/// Records read from the store carry their maps lazily: the map texts are only cut out of the stored record
/// when first read, so listing hundreds of jerseys does not copy hundreds of images.
/// </para>
/// </summary>
[Serializable]
public class JerseyCollectionObject
{
    internal const int MapCount = 5;

    public int id;
    /// <summary>The cut: its member name, or its decimal number for cuts of the other sports.</summary>
    public string shapeCategory = "";
    public string sportCategory = "";
    public string shirtType = "";
    /// <summary>Coins earned per earning tick in the store.</summary>
    public float moneyGain;

    private readonly string[] m_Maps = ["", "", "", "", ""];
    // The stored text the maps are still to be read from, or null once they are in m_Maps.
    private string? m_Source;

    public string jerseyBaseColorTexture { get => Map(0); set => SetMap(0, value); }
    public string jerseyMetallicTexture { get => Map(1); set => SetMap(1, value); }
    public string jerseyNormalMapTexture { get => Map(2); set => SetMap(2, value); }
    public string jerseyHeightTexture { get => Map(3); set => SetMap(3, value); }
    public string jerseyOcclusionTexture { get => Map(4); set => SetMap(4, value); }

    /// <summary>Map by its place in the record: base colour, metallic, normal, height, occlusion.</summary>
    internal string Map(int index)
    {
        if (m_Source is { } source)
        {
            m_Source = null;
            JerseyRecordJson.ReadMaps(source, m_Maps);
        }
        return m_Maps[index];
    }

    internal void SetMap(int index, string? value)
    {
        Map(index);
        m_Maps[index] = value ?? "";
    }

    /// <summary>A copy of the small fields whose maps will be read from <paramref name="source"/> when wanted.</summary>
    internal JerseyCollectionObject WithMapsFrom(string source) => new()
    {
        id = id,
        shapeCategory = shapeCategory,
        sportCategory = sportCategory,
        shirtType = shirtType,
        moneyGain = moneyGain,
        m_Source = source,
    };
}
