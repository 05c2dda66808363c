using System.Text.Json;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Management;

public partial class JerseyProgressManager
{
    private const string TotalUnlockKey = "JerseyProgress_TotalUnlock";

    internal static string CollectionKey(JerseyProgressCatergories category) => "jersey_" + category + "_collection";

    /// <summary>
    /// Restores the unlock flags of one list. The first run saves the editor's flags. Stored text that cannot be
    /// read, and entries that are malformed or name an id the catalogue does not have, are skipped: the readable
    /// entries still count, and the category is saved again from its current state so the damage goes away.
    /// </summary>
    public void RestoreCollectionFromPf<T>(JerseyProgressCatergories _category, IReadOnlyList<T> _collection) where T : JerseyObject
    {
        string text = PrefStore.GetString(CollectionKey(_category), "");
        if (text.Length == 0)
        {
            SaveCollectionToPf(_category, _collection);
            return;
        }
        if (RestoreEntries(text, _collection)) return;
        Log.Warning("Stored unlock state of category {0} is damaged; saved again from the current state", _category.ToString());
        SaveCollectionToPf(_category, _collection);
    }

    /// <summary>Applies every readable entry; false when anything was unreadable or unknown.</summary>
    private bool RestoreEntries<T>(string text, IReadOnlyList<T> collection) where T : JerseyObject
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                return false;
            bool intact = true;
            foreach (var entry in objects.EnumerateArray())
            {
                var item = TryReadEntry(entry, out int id, out bool unlocked) ? FindObjectInCollection(collection, id) : null;
                if (item == null)
                {
                    intact = false;
                    continue;
                }
                item.unlock = debugFullItems || unlocked;
            }
            return intact;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement entry, out int id, out bool unlocked)
    {
        id = 0;
        unlocked = false;
        if (entry.ValueKind != JsonValueKind.Object) return false;
        if (!entry.TryGetProperty("id", out var idValue) || idValue.ValueKind != JsonValueKind.Number || !idValue.TryGetInt32(out id)) return false;
        if (!entry.TryGetProperty("unlock", out var unlockValue)) return false;
        if (unlockValue.ValueKind == JsonValueKind.True) unlocked = true;
        else if (unlockValue.ValueKind != JsonValueKind.False) return false;
        return true;
    }

    /// <summary>Writes the whole list's unlock flags under the category's key and flushes.</summary>
    public void SaveCollectionToPf<T>(JerseyProgressCatergories _category, IReadOnlyList<T> _collection) where T : JerseyObject
    {
        var record = new JerseyPFObjectsCollection
        {
            name = "jersey_save_collection_" + _category,
            category = _category.ToString(),
        };
        foreach (var item in _collection) record.objects.Add(new JerseyPFObject { id = item.id, unlock = item.unlock });
        PrefStore.SetString(CollectionKey(_category), JsonSerializer.Serialize(record, StoredJson.Options));
        PrefStore.Save();
    }

    /// <summary>
    /// Whether the player owns everything (stickerE aside). Once true it stays true, even if the catalogue
    /// grows: the answer is stored.
    /// </summary>
    public bool IsAllColletionTotalUnlock()
    {
        if (PrefStore.GetInt(TotalUnlockKey, 0) == 1) return true;
        foreach (var category in s_AllUnlockedOrder)
            if (!IsCollectionTotalUnlock(ListOf(category))) return false;
        PrefStore.SetInt(TotalUnlockKey, 1);
        PrefStore.Save();
        return true;
    }
}
