using System.Numerics;
using Enums;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;

/// <summary>
/// Finished jerseys: stores each one for good (its painted maps as Base64 JPEG text in a JSON record), lists
/// them for the store, sums their earnings, dresses a material with a stored one, and makes every stored
/// jersey earn coins while the game scene runs.
/// </summary>
public class JerseyCollectionManager : Singleton<JerseyCollectionManager>
{
    private const string LastIdKey = "JerseyLastId";
    private const string RecordPrefix = "JerseyTexturesPf_";
    private const float CustomGainMin = 0.01f;
    private const float CustomGainMax = 0.05f;

    public bool UseMainTexture = true;
    public string MainTextureKeyWord = Jersey.MainTextureSlot;
    public Vector2 MainTextureSize = new(512, 512);
    public bool UseMetallic = true;
    public string MetallicKeyWord = Jersey.MetallicSlot;
    public Vector2 MetallicTextureSize = new(512, 512);
    public bool UseNormalMap = true;
    public string NormalMapKeyWord = Jersey.NormalSlot;
    public Vector2 NormalMapSize = new(512, 512);
    public bool UseHeightMap = true;
    public string HeightMapKeyWord = Jersey.HeightSlot;
    public Vector2 HeightMapSize = new(512, 512);
    public bool UseOcclusion = true;
    public string OcclusionKeyWord = Jersey.OcclusionSlot;
    public Vector2 OcclusionMapSize = new(512, 512);

    /// <summary>Seconds between two earnings of a jersey (game time).</summary>
    public float timeMoneyEarning = 1f;

    /// <summary>Raised with the jersey's id after each of its earnings.</summary>
    public event Action<int>? OnAddMoneyJersey;

    // Records never change once stored, so what was read from a stored text holds for as long as the store
    // keeps that very text: an entry is used only while its text is the one the store returns.
    // The records read are the current world's (its store's); this reads them there.
    private static Dictionary<int, (string Text, JerseyCollectionObject? Summary)> s_Read => World.Current.Get<ReadRecords>().ById;

    private readonly record struct MapSlot(bool Use, string KeyWord, Vector2 Size);

    /// <summary>The five maps in record order: base colour, metallic, normal, height, occlusion.</summary>
    private MapSlot[] Slots =>
    [
        new(UseMainTexture, MainTextureKeyWord, MainTextureSize),
        new(UseMetallic, MetallicKeyWord, MetallicTextureSize),
        new(UseNormalMap, NormalMapKeyWord, NormalMapSize),
        new(UseHeightMap, HeightMapKeyWord, HeightMapSize),
        new(UseOcclusion, OcclusionKeyWord, OcclusionMapSize),
    ];

    protected override void OnAwakeEvent() => StartMoneyEarningCollection();

    /// <summary>
    /// Stores the finished jersey: the five maps as its material shows them. A missing material (no jersey
    /// model in the scene) stores a record without maps.
    /// </summary>
    public void AddJerseyToCollection(Material? _jerseyMat, JerseySportCategory _sportCategory, JerseyShapeCategory _shapeCategory,
        eShirt i_Shirt = eShirt.Custom)
    {
        Log.Info("AddJerseyToCollection");
        float customGain = Rng.Range(CustomGainMin, CustomGainMax);
        var record = new JerseyCollectionObject
        {
            id = GetLastIdJersey() + 1,
            sportCategory = _sportCategory.ToString(),
            shirtType = i_Shirt.ToString(),
            // A cut without a member name (another sport's) prints as its number.
            shapeCategory = _shapeCategory.ToString(),
            moneyGain = MoneyGain(i_Shirt, customGain),
        };
        SetLastIdJersey(record);
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].Use && MapPixels(_jerseyMat, slots[i].KeyWord) is { } map) record.SetMap(i, TextureExtensions.TextureToString(map));
        }
        Log.Info("SaveJerseysTextureCollectionToPf");
        SavePref(RecordKey(record.id), JerseyRecordJson.Write(record));
    }

    /// <summary>
    /// What a slot shows, as pixels on the CPU: the painted content the painting package keeps in the slot, or a
    /// render texture's read-back copy. A render texture never read back has nothing to store; an empty slot neither.
    /// </summary>
    private static Texture2D? MapPixels(Material? material, string slot)
    {
        switch (material?.GetTexture(slot))
        {
            case Texture2D painted:
                return painted;
            case RenderTexture { Pixels: not null } drawn:
                return drawn.toTexture2D();
            case RenderTexture:
                Log.Warning("Map {0} has no pixels to store", slot);
                return null;
            default:
                return null;
        }
    }

    /// <summary>Earnings per tick: a small random amount for a custom design, more for higher star models.</summary>
    public static float MoneyGain(eShirt shirt, float customGain) =>
        shirt == eShirt.Custom ? customGain : (float)(0.2 + ((int)shirt - 1) / 6 * 0.05);

    /// <summary>The stored record of that id, or null when there is none or it cannot be read (logged).</summary>
    public JerseyCollectionObject? GetJerseyTextures(int _idJersey) => ReadRecord(_idJersey);

    /// <summary>Stored records of a sport and model, newest first unless <paramref name="_ascendant"/>.</summary>
    public List<JerseyCollectionObject> GetLastsJersey(JerseySportCategory _category, bool _ascendant, eShirt i_shirt = eShirt.Custom)
    {
        string sport = _category.ToString(), shirt = i_shirt.ToString();
        int last = GetLastIdJersey();
        var found = new List<JerseyCollectionObject>();
        for (int step = 0; step <= last; step++)
        {
            int id = _ascendant ? step : last - step;
            if (ReadRecord(id) is { } record && record.sportCategory == sport && record.shirtType == shirt) found.Add(record);
        }
        return found;
    }

    public float GetJerseysTotalRevenue()
    {
        float total = 0f;
        int last = GetLastIdJersey();
        for (int id = 0; id <= last; id++)
            if (ReadRecord(id) is { } record) total += record.moneyGain;
        return total;
    }

    /// <summary>
    /// Puts the stored maps on the material. An empty map leaves the material's map as it is; a map whose
    /// Base64 or JPEG is broken is skipped with a warning and the others still load.
    /// </summary>
    public void LoadTexture(Material _material, JerseyCollectionObject _jerseyTexturesData)
    {
        Log.Info("Loading Texture");
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            if (!slots[i].Use) continue;
            string text = _jerseyTexturesData.Map(i);
            if (text.Length == 0) continue;
            var texture = new Texture2D(Math.Max(1, (int)slots[i].Size.X), Math.Max(1, (int)slots[i].Size.Y), slots[i].KeyWord);
            if (TryDecode(text, out byte[] jpeg) && texture.LoadImage(jpeg)) _material.SetTexture(slots[i].KeyWord, texture);
            else Log.Warning("Map {0} of finished jersey {1} cannot be read; skipped", slots[i].KeyWord, _jerseyTexturesData.id);
        }
    }

    public void LoadTexture(Material _material, int _idJersey)
    {
        if (GetJerseyTextures(_idJersey) is { } record) LoadTexture(_material, record);
    }

    public int GetLastIdJersey() => PrefStore.GetInt(LastIdKey, 0);

    public void SetLastIdJersey(JerseyCollectionObject record) => SavePref(LastIdKey, record.id);

    /// <summary>Removes every record; the last id stays, so ids are never reused.</summary>
    public void DeleteCollection()
    {
        Log.Info("Delete Jersey Collection");
        int last = GetLastIdJersey();
        for (int id = 0; id <= last; id++) PrefStore.DeleteKey(RecordKey(id));
        s_Read.Clear();
        PrefStore.Save();
    }

    public void SavePref(string key, int value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, string value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, float value) => FlushedWrite.Set(key, value);

    /// <summary>One earning loop per readable stored jersey, for as long as this manager lives.</summary>
    public void StartMoneyEarningCollection()
    {
        int last = GetLastIdJersey();
        for (int id = 0; id <= last; id++)
            if (ReadRecord(id) is { } record) StartSequence(Earn(record.id, record.moneyGain));
    }

    private IEnumerator<Wait> Earn(int id, float gain)
    {
        // Spread the jerseys over the second so their earnings do not all land on one frame.
        yield return Wait.ForSeconds(Rng.Range(0f, 1f));
        while (true)
        {
            JerseyProgressManager.Instance.AddMoney(gain);
            OnAddMoneyJersey?.Invoke(id);
            yield return Wait.ForSeconds(timeMoneyEarning);
        }
    }

    private static string RecordKey(int id) => RecordPrefix + id;

    private static JerseyCollectionObject? ReadRecord(int id)
    {
        string text = PrefStore.GetString(RecordKey(id), "");
        if (text.Length == 0) return null;
        if (!s_Read.TryGetValue(id, out var known) || !ReferenceEquals(known.Text, text))
        {
            known = (text, JerseyRecordJson.ReadSummary(text));
            s_Read[id] = known;
        }
        if (known.Summary == null)
        {
            Log.Warning("Finished jersey {0} cannot be read; skipped", id);
            return null;
        }
        return known.Summary.WithMapsFrom(text);
    }

    private static bool TryDecode(string base64, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(base64);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }

    private sealed class ReadRecords
    {
        public readonly Dictionary<int, (string Text, JerseyCollectionObject? Summary)> ById = new();
    }
}
