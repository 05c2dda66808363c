using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

/// <summary>
/// A finished jersey as stored: what it is, what it earns, and its five material maps as Base64 JPEG text
/// (empty for a map not stored).
/// <para>
/// Records read from the store carry their maps lazily: the stored text, with its images, is only read from the
/// store when a map is first asked for, so listing thousands of jerseys loads none of their pictures.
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
    // The store key the maps are still to be read from, or null once they are in m_Maps.
    private string? m_Source;

    public string jerseyBaseColorTexture { get => Map(0); set => SetMap(0, value); }
    public string jerseyMetallicTexture { get => Map(1); set => SetMap(1, value); }
    public string jerseyNormalMapTexture { get => Map(2); set => SetMap(2, value); }
    public string jerseyHeightTexture { get => Map(3); set => SetMap(3, value); }
    public string jerseyOcclusionTexture { get => Map(4); set => SetMap(4, value); }

    /// <summary>Map by its place in the record: base colour, metallic, normal, height, occlusion.</summary>
    internal string Map(int index)
    {
        if (m_Source is { } key)
        {
            m_Source = null;
            // The head that listed the record was sound; the rest of the text is only checked now.
            if (!JerseyRecordJson.ReadMaps(PrefStore.GetString(key, ""), m_Maps))
                Log.Warning("Maps of finished jersey {0} cannot be read; skipped", id);
        }
        return m_Maps[index];
    }

    /// <summary>
    /// The maps as JPEG bytes in pooled buffers (see <see cref="JerseyRecordJson.ReadJpegs(string, byte[][], int[])"/>):
    /// maps not read yet are decoded from the stored text without making their strings.
    /// </summary>
    internal void ReadJpegs(byte[]?[] jpegs, int[] lengths)
    {
        if (m_Source is { } key)
        {
            if (JerseyRecordJson.ReadJpegs(PrefStore.GetString(key, ""), jpegs, lengths)) return;
            // Unreadable: warned about, and nothing to show.
            Map(0);
            return;
        }
        JerseyRecordJson.ReadJpegs(m_Maps, jpegs, lengths);
    }

    internal void SetMap(int index, string? value)
    {
        Map(index);
        m_Maps[index] = value ?? "";
    }

    /// <summary>A copy of the small fields whose maps will be read from the store key <paramref name="key"/> when wanted.</summary>
    internal JerseyCollectionObject WithMapsFrom(string key) => new()
    {
        id = id,
        shapeCategory = shapeCategory,
        sportCategory = sportCategory,
        shirtType = shirtType,
        moneyGain = moneyGain,
        m_Source = key,
    };
}
