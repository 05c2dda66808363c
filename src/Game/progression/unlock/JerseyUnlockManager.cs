using System.Text.Json;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Storage;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The free unlock plan: after each level, a main goal that advances by steps (a new cut, or a whole colour
/// category) and packages of items granted at once. The first seven sets are scripted; later ones are made
/// from the previous set, which is stored so the plan continues across runs. Only non-premium items are granted.
/// </summary>
public class JerseyUnlockManager : Singleton<JerseyUnlockManager>
{
    private const string LevelKey = "JerseyUnlockLevel";
    private const string ColorCatKey = "JerseyUnlockColorCat";
    private const string ForceColorKey = "ForceNewCatColor";
    private const string SetKey = "JerseySetUnlock";
    private const int LastScriptedLevel = 7;
    private const float Complete = 100f;
    private const float GeneratedStep = 25f;
    private const int PackageSize = 3;
    private const int ColorDrawAttempts = 5;

    /// <summary>Plan level of the next set.</summary>
    public int levelUnlock = 1;

    /// <summary>Colour categories opened beyond colorCatA: 1 opens colorCatB, 2 colorCatC, 3 colorCatD.</summary>
    public int m_bIndexColorCatUnlock;

    public JerseySetUnlockObject? m_lastJerseySetUnlockObject;

    /// <summary>Colour-package draws still forced to the newest colour category.</summary>
    public int m_ForceNewColorCat
    {
        get => PrefStore.GetInt(ForceColorKey, 0);
        set => PrefStore.SetInt(ForceColorKey, value);
    }

    private static JerseyProgressManager Progress => JerseyProgressManager.Instance;

    protected override void OnAwakeEvent()
    {
        RestoreLevelUnlock();
        RestoreSetUnlock();
    }

    protected override void Update()
    {
        if (Input.GetKey(Key.LeftShift) && Input.GetKeyDown(Key.N)) UnlockNextLevel();
    }

    public void RestoreLevelUnlock()
    {
        levelUnlock = PrefStore.GetInt(LevelKey, 1);
        m_bIndexColorCatUnlock = PrefStore.GetInt(ColorCatKey, 0);
    }

    /// <summary>Reloads the last set; text that cannot be read is logged and counts as no set.</summary>
    public void RestoreSetUnlock()
    {
        string text = PrefStore.GetString(SetKey, "");
        if (text.Length == 0) return;
        try
        {
            var set = JsonSerializer.Deserialize<JerseySetUnlockObject>(text, StoredJson.Options);
            if (set == null) throw new JsonException("null set");
            if (string.IsNullOrEmpty(set.mainUnlock?.category)) set.mainUnlock = null;
            set.package_1 = ReadPackage(set.package_1);
            set.package_2 = ReadPackage(set.package_2);
            m_lastJerseySetUnlockObject = set;
        }
        catch (JsonException)
        {
            Log.Warning("Stored unlock set cannot be read; the plan resumes from a finished cut goal");
            m_lastJerseySetUnlockObject = null;
        }
    }

    /// <summary>An absent package is an empty one; a null entry makes the record unreadable, a null category names nothing.</summary>
    private static List<JerseyUnlockObject> ReadPackage(List<JerseyUnlockObject>? package)
    {
        var entries = package ?? new List<JerseyUnlockObject>();
        foreach (var entry in entries)
        {
            if (entry == null) throw new JsonException("empty entry");
            entry.category ??= "";
        }
        return entries;
    }

    /// <summary>Stores the last set (a set without goal as an entry with an empty category) and flushes.</summary>
    public void SaveSetUnlock()
    {
        var set = m_lastJerseySetUnlockObject ?? new JerseySetUnlockObject();
        var stored = new JerseySetUnlockObject
        {
            mainUnlock = set.mainUnlock ?? new JerseyUnlockObject(),
            package_1 = set.package_1,
            package_2 = set.package_2,
        };
        PrefStore.SetString(SetKey, JsonSerializer.Serialize(stored, StoredJson.Options));
        PrefStore.Save();
    }

    /// <summary>Produces, stores and returns the next set. Called by the unlock screen.</summary>
    public JerseySetUnlockObject UnlockNextLevel()
    {
        var set = levelUnlock <= LastScriptedLevel ? ScriptedSet(levelUnlock) : GeneratedSet(m_lastJerseySetUnlockObject ?? ResumeSet());
        m_lastJerseySetUnlockObject = set;
        SaveSetUnlock();
        JerseySetUnlockToString(set);
        UpgradeLevelUnlock();
        return set;
    }

    public void UpgradeLevelUnlock()
    {
        levelUnlock++;
        Log.Info("Upgrade Level Unlock to " + levelUnlock);
        SavePref(LevelKey, levelUnlock);
    }

    /// <summary>Completes the current main goal after a rewarded video. Called by the unlock screen.</summary>
    public void ClaimAdsForceUnlock()
    {
        var main = m_lastJerseySetUnlockObject?.mainUnlock;
        if (main == null || main.category.Length == 0)
        {
            Log.Warning("No main unlock goal to complete");
            return;
        }
        main.percentReach = Complete;
        main.previousPercentReach = Complete;
        SaveSetUnlock();
        // A claim on a scripted half-way goal skips its completion step; plan level 7 still follows level 6.
        if (levelUnlock <= LastScriptedLevel - 1) UpgradeLevelUnlock();
        CompleteGoal(main);
    }

    /// <summary>Opens the next colour category; the next three colour packages then come from the newest one.</summary>
    public void UnlockNextCategoryColor()
    {
        if (m_bIndexColorCatUnlock is >= 0 and <= 2)
        {
            m_bIndexColorCatUnlock++;
            SavePref(ColorCatKey, m_bIndexColorCatUnlock);
        }
        m_ForceNewColorCat = 3;
        Log.Info("Upgrade Category Color to " + m_bIndexColorCatUnlock);
    }

    /// <summary>The colour category of a colour package: forced to the newest, else a random open one.</summary>
    public JerseyProgressCatergories GetCatColor()
    {
        var category = JerseyProgressCatergories.colorCatA;
        for (int attempt = 0; attempt < ColorDrawAttempts; attempt++)
        {
            int forced = m_ForceNewColorCat;
            Log.Info("Forced Color Car " + forced);
            int index;
            if (forced > 0)
            {
                index = m_bIndexColorCatUnlock;
                m_ForceNewColorCat = forced - 1;
            }
            else
            {
                index = Rng.Range(0, m_bIndexColorCatUnlock + 1);
            }
            category = JerseyProgressCatergories.colorCatA + Math.Clamp(index, 0, 3);
            Log.Info(category + "Level :" + m_bIndexColorCatUnlock);
            if (Progress.GetNumberObjectLocked(category) > 0) break;
        }
        return category;
    }

    /// <summary>The first three free colours of the chosen category, unlocked at once.</summary>
    public List<JerseyUnlockObject> CreatePackageColors() =>
        Grant(Progress.GetNextLockNonPremiumObjects(GetCatColor(), PackageSize));

    /// <summary>The next free logo, fabric and font, each when there is one, unlocked at once.</summary>
    public List<JerseyUnlockObject> CreatePackageItems()
    {
        var items = new List<JerseyObject>();
        foreach (var category in new[] { JerseyProgressCatergories.logo, JerseyProgressCatergories.texture, JerseyProgressCatergories.font })
            if (Progress.GetNextLockNonPremiumObject(category) is { } item) items.Add(item);
        return Grant(items);
    }

    /// <summary>Three random free stickers, unlocked at once.</summary>
    public List<JerseyUnlockObject> CreatePackageStickers() => Grant(Progress.GetRandomLockNonPremiumStickers(PackageSize));

    public JerseyUnlockObject ConvertJerseyProgressToUnlockObject(JerseyObject _progressObject, float _percent = Complete) => new()
    {
        category = _progressObject.category.ToString(),
        objectID = _progressObject.id,
        percentReach = _percent,
    };

    public bool IsJerseyUnlockObjectStickerCat(JerseyUnlockObject entry) => ContainsInStickerCategories(entry.category);

    public bool IsJerseyUnlockObjectColorsCat(JerseyUnlockObject entry) => ContainsInColorCategories(entry.category);

    /// <summary>Writes the set to the log, one line per entry, then a separator.</summary>
    public void JerseySetUnlockToString(JerseySetUnlockObject set)
    {
        if (set.mainUnlock is { } main)
            Log.Info("Unlock Level {3}: Main object category:{0}|id:{1}|percent:{2}", main.category, main.objectID, main.percentReach, levelUnlock);
        LogPackage(set.package_1, "1");
        LogPackage(set.package_2, "2");
        Log.Info(new string('-', 59));
    }

    public void SavePref(string key, int value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, string value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, float value) => FlushedWrite.Set(key, value);

    private static void LogPackage(List<JerseyUnlockObject> package, string number)
    {
        if (package.Count == 0) return;
        Log.Info("Unlock: package " + number + " category:{0}|count:{1}", package[0].category, package.Count);
        foreach (var entry in package) Log.Info("Package " + number + ": object category:{0}|id:{1}", entry.category, entry.objectID);
    }

    private JerseySetUnlockObject ScriptedSet(int level)
    {
        var shape = JerseyProgressCatergories.shape;
        var (goal, from, to) = level switch
        {
            1 => (shape, 0f, Complete),
            2 or 6 => (shape, 0f, 50f),
            3 or 7 => (shape, 50f, Complete),
            4 => (JerseyProgressCatergories.colorCatB, 0f, 50f),
            _ => (JerseyProgressCatergories.colorCatB, 50f, Complete),
        };
        var set = new JerseySetUnlockObject();
        if (Progress.GetNextLockNonPremiumObject(goal) is { } next)
        {
            set.mainUnlock = ConvertJerseyProgressToUnlockObject(next, to);
            set.mainUnlock.previousPercentReach = from;
            if (to == Complete) CompleteGoal(set.mainUnlock);
        }
        (set.package_1, set.package_2) = level switch
        {
            1 => (CreatePackageColors(), CreatePackageItems()),
            2 or 3 or 5 or 7 => (CreatePackageStickers(), CreatePackageColors()),
            _ => (CreatePackageItems(), CreatePackageColors()),
        };
        return set;
    }

    private JerseySetUnlockObject GeneratedSet(JerseySetUnlockObject previous)
    {
        var set = new JerseySetUnlockObject { mainUnlock = NextGoal(previous.mainUnlock) };
        if (previous.package_1 is not { Count: > 0 } before) return set;
        var lastKind = ConvertStringToCategory(before[0].category);
        if (IsStickerCategory(lastKind))
        {
            set.package_1 = CreatePackageItems();
            set.package_2 = CreatePackageColors();
        }
        else if (IsColorCategory(lastKind))
        {
            set.package_1 = CreatePackageStickers();
            set.package_2 = CreatePackageColors();
        }
        else
        {
            set.package_1 = CreatePackageColors();
        }
        return set;
    }

    private JerseyUnlockObject? NextGoal(JerseyUnlockObject? previous)
    {
        if (previous == null || previous.category.Length == 0) return null;
        if (previous.percentReach != Complete)
        {
            var continued = new JerseyUnlockObject
            {
                category = previous.category,
                objectID = previous.objectID,
                previousPercentReach = previous.percentReach,
                percentReach = previous.percentReach + GeneratedStep,
            };
            if (continued.percentReach == Complete) CompleteGoal(continued);
            return continued;
        }
        // A finished cut opens the next colour category while some remain closed.
        if (CompareCategories(previous.category, JerseyProgressCatergories.shape) && m_bIndexColorCatUnlock < 3)
        {
            return m_bIndexColorCatUnlock switch
            {
                2 => NewGoal(JerseyProgressCatergories.colorCatD.ToString(), 0),
                1 => NewGoal(JerseyProgressCatergories.colorCatC.ToString(), 0),
                _ => null,
            };
        }
        if (IsCollectionTotalUnlock(Progress.jerseyShapesCollection)) return null;
        var shape = Progress.GetNextLockNonPremiumObject(JerseyProgressCatergories.shape);
        return shape == null ? null : NewGoal(shape.category.ToString(), shape.id);
    }

    private static JerseyUnlockObject NewGoal(string category, int id) =>
        new() { category = category, objectID = id, previousPercentReach = 0, percentReach = GeneratedStep };

    /// <summary>A finished cut goal unlocks that cut; a finished colour goal opens the next colour category.</summary>
    private void CompleteGoal(JerseyUnlockObject goal)
    {
        if (CompareCategories(goal.category, JerseyProgressCatergories.shape)) Progress.UnlockObject(JerseyProgressCatergories.shape, goal.objectID);
        else UnlockNextCategoryColor();
    }

    /// <summary>
    /// The set a generated plan continues from when none is stored (the record was lost or damaged): a finished
    /// cut goal and a sticker package, as after the last scripted set, so the plan keeps granting items.
    /// </summary>
    private static JerseySetUnlockObject ResumeSet() => new()
    {
        mainUnlock = new JerseyUnlockObject { category = JerseyProgressCatergories.shape.ToString(), percentReach = Complete, previousPercentReach = Complete },
        package_1 = [new JerseyUnlockObject { category = JerseyProgressCatergories.stickerA.ToString(), percentReach = Complete }],
    };

    private List<JerseyUnlockObject> Grant(List<JerseyObject> items)
    {
        var entries = new List<JerseyUnlockObject>(items.Count);
        foreach (var item in items)
        {
            Progress.UnlockObject(item);
            entries.Add(ConvertJerseyProgressToUnlockObject(item));
        }
        return entries;
    }
}
