using System.Buffers;
using System.Globalization;
using System.Numerics;
using Enums;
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
/// <para>
/// The records are known through an index of the store that keeps only their small fields, read once per run
/// from the head of each record: listing, summing and earning never load a jersey's images, and a scene load
/// costs the same with ten jerseys as with ten thousand.
/// </para>
/// </summary>
public class JerseyCollectionManager : Singleton<JerseyCollectionManager>
{
    private const string LastIdKey = "JerseyLastId";
    private const float CustomGainMin = 0.01f;
    private const float CustomGainMax = 0.05f;
    private const float BytesPerMebibyte = 1024f * 1024f;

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

    private JerseyEarnings? m_Earnings;
    private Action<decimal>? m_Credit;
    private Action<int>? m_Announce;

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

    private static PrefIndex<StoredJersey> Records => PrefStore.Index(StoredJersey.KeyPrefix, StoredJersey.Read);

    protected override void OnAwakeEvent() => StartMoneyEarningCollection();

    /// <summary>
    /// Stores the finished jersey now: the five maps as its material shows them, then the record, flushed. A
    /// missing material (no jersey model in the scene) stores a record without maps.
    /// </summary>
    public void AddJerseyToCollection(Material? _jerseyMat, JerseySportCategory _sportCategory, JerseyShapeCategory _shapeCategory,
        eShirt i_Shirt = eShirt.Custom)
    {
        var unit = PrefStore.BeginUnit();
        AddJerseyToCollection(unit, _jerseyMat, _sportCategory, _shapeCategory, i_Shirt);
        unit.CompleteNow();
    }

    /// <summary>
    /// Stores the finished jersey as part of <paramref name="unit"/>, without holding up the frame: its id is taken
    /// at once, the maps are copied now and encoded on other threads, and the record joins the unit when they are
    /// done; the unit is then committed, so the record reaches the disk with whatever else the unit holds.
    /// </summary>
    public void AddJerseyToCollection(PrefUnit unit, Material? _jerseyMat, JerseySportCategory _sportCategory, JerseyShapeCategory _shapeCategory,
        eShirt i_Shirt = eShirt.Custom)
    {
        Log.Info("AddJerseyToCollection");
        float customGain = Rng.Range(CustomGainMin, CustomGainMax);
        var record = new JerseyCollectionObject
        {
            id = NextId(),
            sportCategory = _sportCategory.ToString(),
            shirtType = i_Shirt.ToString(),
            // A cut without a member name (another sport's) prints as its number.
            shapeCategory = _shapeCategory.ToString(),
            moneyGain = MoneyGain(i_Shirt, customGain),
        };
        unit.SetInt(LastIdKey, record.id);
        var slots = Slots;
        var maps = new PixelSnapshot?[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].Use) maps[i] = MapPixels(_jerseyMat, slots[i].KeyWord);
        var work = JerseyRecordEncoder.Start(record, maps);
        unit.CommitAfter(work, () => StoreEncoded(unit, record.id, work));
    }

    private static void StoreEncoded(PrefUnit unit, int id, Task<JerseyRecordEncoder.Result> work)
    {
        if (work.IsFaulted)
        {
            Log.Error("Finished jersey {0} could not be encoded ({1}); it is stored without its maps", id, work.Exception?.GetBaseException().Message);
            return;
        }
        var encoded = work.Result;
        for (int i = 0; i < encoded.JpegBytes.Length; i++)
        {
            if (encoded.Failures[i] is { } failure) Log.Error("Map {0} of finished jersey {1} could not be encoded ({2})", i, id, failure);
            else if (encoded.JpegBytes[i] > 0) Log.Info((encoded.JpegBytes[i] / BytesPerMebibyte).ToString(CultureInfo.InvariantCulture) + " MegaBytes Saved");
        }
        Log.Info("SaveJerseysTextureCollectionToPf");
        unit.SetString(StoredJersey.KeyOf(id), encoded.Json);
    }

    /// <summary>
    /// The id of the next jersey: one above the last one used. A last id that is negative, lower than a stored
    /// record's, or at the end of the range is repaired from the records themselves, so ids are never shared.
    /// </summary>
    private int NextId()
    {
        int last = GetLastIdJersey();
        int highest = HighestStoredId();
        if (last >= highest && last < int.MaxValue) return last + 1;
        if (highest < int.MaxValue)
        {
            Log.Warning("JerseyLastId {0} is out of range; the next jersey takes id {1}", last, highest + 1);
            return highest + 1;
        }
        Log.Error("No jersey id is left; the newest jersey replaces record {0}", highest);
        return highest;
    }

    private static int HighestStoredId()
    {
        // Broken records hold their id too: a new jersey must not take it.
        var stored = Stored();
        int highest = stored.HighestId;
        foreach (string broken in stored.Broken)
            if (int.TryParse(broken, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) highest = Math.Max(highest, id);
        return highest;
    }

    /// <summary>
    /// A copy of what a slot shows, as pixels on the CPU: the painted content the painting package keeps in the
    /// slot, or a render texture's read-back copy. A render texture never read back has nothing to store; an empty
    /// slot neither.
    /// </summary>
    private static PixelSnapshot? MapPixels(Material? material, string slot)
    {
        switch (material?.GetTexture(slot))
        {
            case Texture2D painted:
                return painted.CopyPixels();
            case RenderTexture { Pixels: { } pixels } drawn when pixels.Width == drawn.Width && pixels.Height == drawn.Height:
                return pixels.CopyPixels();
            case RenderTexture { Pixels: not null } drawn:
                return drawn.toTexture2D().CopyPixels();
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

    /// <summary>The stored record of that id, or null when there is none or it cannot be read (logged). Its maps are read when first asked for.</summary>
    public JerseyCollectionObject? GetJerseyTextures(int _idJersey)
    {
        string key = StoredJersey.KeyOf(_idJersey);
        if (!Records.TryGet(key, out var stored)) return null;
        if (stored?.Summary is { } summary) return summary.WithMapsFrom(key);
        Log.Warning("Finished jersey {0} cannot be read; skipped", _idJersey);
        return null;
    }

    /// <summary>Stored records of a sport and model, newest first unless <paramref name="_ascendant"/>. Their maps are read when first asked for.</summary>
    public List<JerseyCollectionObject> GetLastsJersey(JerseySportCategory _category, bool _ascendant, eShirt i_shirt = eShirt.Custom)
    {
        string sport = _category.ToString(), shirt = i_shirt.ToString();
        var sound = SoundRecords();
        var found = new List<JerseyCollectionObject>();
        for (int step = 0; step < sound.Length; step++)
        {
            var stored = sound[_ascendant ? step : sound.Length - 1 - step];
            if (Matches(stored, sport, shirt)) found.Add(stored.Summary!.WithMapsFrom(StoredJersey.KeyOf(stored.Id)));
        }
        return found;
    }

    /// <summary>
    /// What a row of <paramref name="slotCount"/> display slots shows when the jerseys of a sport and model are hung
    /// oldest first, one per slot, the newest taking the place of the oldest once the row is full: entry k is the
    /// newest jersey that lands in slot k, null when none does. Only the jerseys shown are copied, and none of their
    /// maps is read until it is asked for.
    /// </summary>
    public JerseyCollectionObject?[] GetJerseysShownInSlots(JerseySportCategory _category, eShirt i_shirt, int slotCount)
    {
        var shown = new JerseyCollectionObject?[Math.Max(slotCount, 0)];
        if (shown.Length == 0) return shown;
        string sport = _category.ToString(), shirt = i_shirt.ToString();
        var sound = SoundRecords();
        int count = Count(sound, sport, shirt);
        // Walk from the newest: the first jersey met for each slot is the one that stays there.
        int position = count;
        for (int i = sound.Length - 1; i >= 0 && position > count - shown.Length; i--)
        {
            if (!Matches(sound[i], sport, shirt)) continue;
            position--;
            shown[position % shown.Length] = sound[i].Summary!.WithMapsFrom(StoredJersey.KeyOf(sound[i].Id));
        }
        return shown;
    }

    /// <summary>How many stored jerseys of a sport and model there are.</summary>
    public int CountJerseys(JerseySportCategory _category, eShirt i_shirt = eShirt.Custom) =>
        Count(SoundRecords(), _category.ToString(), i_shirt.ToString());

    private static int Count(StoredJersey[] sound, string sport, string shirt)
    {
        int count = 0;
        foreach (var stored in sound)
            if (Matches(stored, sport, shirt)) count++;
        return count;
    }

    private static bool Matches(StoredJersey stored, string sport, string shirt) =>
        stored.Summary is { } summary && summary.sportCategory == sport && summary.shirtType == shirt;

    public float GetJerseysTotalRevenue()
    {
        decimal total = 0;
        foreach (var stored in SoundRecords()) total += (decimal)stored.Summary!.moneyGain;
        return (float)total;
    }

    /// <summary>
    /// Puts the stored maps on the material. An empty map leaves the material's map as it is; a map whose
    /// Base64 or JPEG is broken is skipped with a warning and the others still load. The five maps are decoded
    /// side by side on other threads; the material is only touched here, once they are all done.
    /// </summary>
    public void LoadTexture(Material _material, JerseyCollectionObject _jerseyTexturesData)
    {
        Log.Info("Loading Texture");
        var slots = Slots;
        var jpegs = new byte[]?[slots.Length];
        var lengths = new int[slots.Length];
        var decoded = new Texture2D?[slots.Length];
        _jerseyTexturesData.ReadJpegs(jpegs, lengths);
        try
        {
            // The picture decides the texture's size, so none is made at the configured size only to be replaced.
            Parallel.For(0, slots.Length, i =>
            {
                if (slots[i].Use && jpegs[i] is { } jpeg) decoded[i] = Texture2D.Decode(jpeg, lengths[i], slots[i].KeyWord);
            });
        }
        finally
        {
            foreach (byte[]? jpeg in jpegs)
                if (jpeg != null) ArrayPool<byte>.Shared.Return(jpeg);
        }
        for (int i = 0; i < slots.Length; i++)
        {
            // An empty map, or one switched off, leaves the material's map as it is.
            if (!slots[i].Use || lengths[i] == 0) continue;
            if (decoded[i] is { } texture) _material.SetTexture(slots[i].KeyWord, texture);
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
        foreach (string key in Records.Entries.Keys.ToArray()) PrefStore.DeleteKey(key);
        PrefStore.Save();
    }

    public void SavePref(string key, int value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, string value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, float value) => FlushedWrite.Set(key, value);

    /// <summary>
    /// Makes every readable stored jersey earn for as long as this manager lives: each first waits a random part
    /// of a second, then earns every <see cref="timeMoneyEarning"/> seconds of game time.
    /// </summary>
    public void StartMoneyEarningCollection()
    {
        m_Credit ??= total => JerseyProgressManager.Instance.AddMoney(total);
        m_Announce ??= id => OnAddMoneyJersey?.Invoke(id);
        var stored = Stored();
        WarnBroken(stored);
        m_Earnings = new JerseyEarnings(stored, Time.Elapsed);
    }

    // Each jersey's earning is announced only while someone listens (the kit room's shown jerseys).
    protected override void Update() => m_Earnings?.Advance(Time.Elapsed, timeMoneyEarning, m_Credit!, OnAddMoneyJersey == null ? null : m_Announce);

    /// <summary>Like the sequences it stands for, the earning stops when the manager is switched off.</summary>
    protected override void OnDisable() => m_Earnings = null;

    private static StoredJerseys Stored() => Records.View(StoredJerseys.Build, StoredJerseys.Extend);

    /// <summary>The readable records by id, oldest first; the broken ones are logged each time they are met.</summary>
    private static StoredJersey[] SoundRecords()
    {
        var stored = Stored();
        WarnBroken(stored);
        return stored.ById;
    }

    private static void WarnBroken(StoredJerseys stored)
    {
        foreach (string id in stored.Broken) Log.Warning("Finished jersey {0} cannot be read; skipped", id);
    }

}
