using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Storage;

/// <summary>
/// A small persisted progression record: an unlock counter per category, advanced in turn, whether every
/// counter is complete, and the number of sports the daily reward has opened.
/// </summary>
public class ProgressManager : Singleton<ProgressManager>
{
    public const string KEY_LEVEL = "LEVEL";
    public const string KEY_LAST_CAT_UNLOCK = "LAST_CAT_UNLOCK";
    public const string KEY_UNLOCK_ALL_ITEMS = "KEY_UNLOCK_ALL_ITEMS";
    private const string SportsKey = "SportCategoryUnlockLevel";
    private const int NotReferenced = 999;

    /// <summary>Editor data, in the order in which the counters take turns.</summary>
    public List<ProgressItem> progressItems = new();
    public int currentLevel;
    /// <summary>Member name of the category unlocked last; empty when none.</summary>
    public string lastCatUnlock = "";
    public int allItemsAreUnlocked;
    /// <summary>Editor setting; nothing reads it.</summary>
    public bool activeProgressSystem;

    /// <summary>Sports open beyond soccer and basketball: sport k (from 2) is open when k is below this.</summary>
    public int SportsCategoryUnlockLevel
    {
        get => PrefStore.GetInt(SportsKey, 1);
        set => PrefStore.SetInt(SportsKey, value);
    }

    protected override void Start() => InitProgression();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) UnlockNextItem();
    }

    public void InitProgression()
    {
        currentLevel = PrefStore.GetInt(KEY_LEVEL, 1);
        lastCatUnlock = PrefStore.GetString(KEY_LAST_CAT_UNLOCK, "");
        allItemsAreUnlocked = PrefStore.GetInt(KEY_UNLOCK_ALL_ITEMS, 0);
        foreach (var item in progressItems) item.currentItemUnlock = PrefStore.GetInt(item.prefStoreKey, item.startItemLock - 1);
    }

    /// <summary>Advances the counter after the one unlocked last, skipping complete ones (a development shortcut).</summary>
    public void UnlockNextItem()
    {
        // The all-unlocked test comes first even with no counters at all, which count as all unlocked. Each
        // complete counter passes the turn on; after as many turns as there are counters every one was tried,
        // which also ends the walk when two counters share a category name.
        if (CheckIfAllItemsAreUnlock()) return;
        for (int turn = 0; turn < progressItems.Count; turn++)
        {
            if (turn > 0 && CheckIfAllItemsAreUnlock()) return;
            var next = NextInTurn();
            if (next == null || UnlockNextItemProcess(next)) return;
        }
    }

    /// <summary>Makes the item the last one unlocked and advances it; false when it was already complete.</summary>
    public bool UnlockNextItemProcess(ProgressItem _item)
    {
        lastCatUnlock = _item.category.ToString();
        if (_item.IsAllItemsUnlock()) return false;
        _item.currentItemUnlock++;
        SaveUnlockLevelPf(_item.prefStoreKey, _item.currentItemUnlock);
        return true;
    }

    public void SaveUnlockLevelPf(string _key, int _value)
    {
        Log.Info("Unlock " + _key + "| Value = " + _value);
        PrefStore.SetInt(_key, _value);
        PrefStore.SetString(KEY_LAST_CAT_UNLOCK, lastCatUnlock);
        PrefStore.Save();
    }

    /// <summary>Whether every counter is complete (true with none); the first time, the answer is stored.</summary>
    public bool CheckIfAllItemsAreUnlock()
    {
        foreach (var item in progressItems)
            if (!item.IsAllItemsUnlock()) return false;
        if (allItemsAreUnlocked != 1)
        {
            allItemsAreUnlocked = 1;
            PrefStore.SetInt(KEY_UNLOCK_ALL_ITEMS, 1);
            PrefStore.Save();
        }
        Log.Info("Progress Complete");
        return true;
    }

    public bool IsAllItemsAreUnlocked() => allItemsAreUnlocked == 1;

    public int GetCurrentItemToUnlock() => GetCurrentItemUnlock()?.currentItemUnlock ?? 0;

    public ProgressItem? GetCurrentItemUnlock() => progressItems.FirstOrDefault(item => item.category.ToString() == lastCatUnlock);

    public int GetCurrentItem(ProgressCategories _category) => FirstOf(_category)?.currentItemUnlock ?? NotReferenced;

    public bool IsItemIsUnlocked(int _indexItem, ProgressCategories _category)
    {
        if (FirstOf(_category) is { } item) return item.currentItemUnlock >= _indexItem;
        if (_category != ProgressCategories.undefined) Log.Warning("Catergoy " + _category + " is not reference in progress manager");
        return false;
    }

    private ProgressItem? FirstOf(ProgressCategories category) => progressItems.FirstOrDefault(item => item.category == category);

    /// <summary>The first counter when none was unlocked yet, else the one after the last unlocked (wrapping).</summary>
    private ProgressItem? NextInTurn()
    {
        if (progressItems.Count == 0) return null;
        if (lastCatUnlock.Length == 0) return progressItems[0];
        int last = progressItems.FindIndex(item => item.category.ToString() == lastCatUnlock);
        return last < 0 ? null : progressItems[(last + 1) % progressItems.Count];
    }
}
