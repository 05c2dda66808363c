using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Management;

public partial class JerseyProgressManager
{
    private const string MoneyKey = "Money";
    private const string ChestKeysKey = "ChestKeys";
    public const string LevelCounterKey = "LevelCounter";
    private const string BasketballUnlockKey = "DisplayBasketBallUnlock";
    private const string StarIndexKey = "JerseyStarIndex";
    private const float DebugMoney = 99999f;

    /// <summary>Coin balance; some reward screens add to it directly.</summary>
    public float money;

    /// <summary>Editor setting: the balance starts at 99999 whatever is stored.</summary>
    public bool debugFullMoney;

    public int levelCounter;
    public int chestKeys;

    /// <summary>Raised whenever the balance changes through the wallet, and once at load.</summary>
    public event Action? OnUpdateMoney;

    /// <summary>Raised after every change of the key count.</summary>
    public event Action? OnKeyUpdate;

    /// <summary>Read from the store, not from <see cref="chestKeys"/>.</summary>
    public int ChestKeys => PrefStore.GetInt(ChestKeysKey, 0);

    public int JerseyStarPlayerUnlockIndex
    {
        get => PrefStore.GetInt(StarIndexKey, 0);
        set => PrefStore.SetInt(StarIndexKey, value);
    }

    /// <summary>The model of the star last unlocked in sequence; Custom when the index is past the list.</summary>
    public eShirt JerstayerPlayerUnlockName
    {
        get
        {
            int index = JerseyStarPlayerUnlockIndex;
            return (uint)index < (uint)jerseyStarPlayers.Count ? jerseyStarPlayers[index].PlayerShirt : eShirt.Custom;
        }
    }

    public void InitLevelCounter() => levelCounter = PrefStore.GetInt(LevelCounterKey, 0);

    public void InitMoney()
    {
        money = debugFullMoney ? DebugMoney : PrefStore.GetFloat(MoneyKey, 0f);
        OnUpdateMoney?.Invoke();
    }

    public void InitChestKeys() => chestKeys = PrefStore.GetInt(ChestKeysKey, 0);

    /// <summary>Coin writes are not flushed: the next flushing write, or the store's own timer, takes them.</summary>
    public void AddMoney(float _value)
    {
        money += _value;
        OnUpdateMoney?.Invoke();
        PrefStore.SetFloat(MoneyKey, money);
    }

    public void RemoveMoney(float _value)
    {
        money = Math.Max(money - _value, 0f);
        OnUpdateMoney?.Invoke();
        PrefStore.SetFloat(MoneyKey, money);
    }

    public bool HadEnoughMoney(float _need) => _need <= money;

    public void AddChestKey(int _value)
    {
        Log.Info("Add chest key to progress");
        chestKeys += _value;
        PrefStore.SetInt(ChestKeysKey, chestKeys);
        PrefStore.Save();
        OnKeyUpdate?.Invoke();
    }

    public void RemoveChestKey(int _value)
    {
        chestKeys = Math.Max(chestKeys - _value, 0);
        PrefStore.SetInt(ChestKeysKey, chestKeys);
        PrefStore.Save();
        OnKeyUpdate?.Invoke();
    }

    public bool HadEnoughKeys(int _need) => chestKeys >= _need;

    /// <summary>Once per completed level. The third level opens basketball, which the overlay announces once.</summary>
    public void IncreaseLevelCounter()
    {
        int before = levelCounter++;
        if (before == 2) PrefStore.SetInt(BasketballUnlockKey, 1);
        PrefStore.SetInt(LevelCounterKey, levelCounter);
        PrefStore.Save();
    }

    public void SavePref(string key, int value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, string value) => FlushedWrite.Set(key, value);
    public void SavePref(string key, float value) => FlushedWrite.Set(key, value);

    public List<JerseyStarPlayer> GetJerseyStarPlayersByCategory(JerseySportCategory i_Category) =>
        jerseyStarPlayers.Where(star => star.JerseySportsDict.Holds(i_Category)).ToList();

    /// <summary>
    /// On the second jersey of a sport: the first star of that sport after position 0, unlocked again if it
    /// already was (the walk does not skip owned stars).
    /// </summary>
    public void UnlockedNewJerseyStar(JerseySportCategory category)
    {
        for (int i = 1; i < jerseyStarPlayers.Count; i++)
        {
            if (!jerseyStarPlayers[i].JerseySportsDict.Holds(category)) continue;
            jerseyStarPlayers[i].UnlockPlayer();
            return;
        }
    }

    /// <summary>The next star in sequence: the stored index moves on one and that star is unlocked.</summary>
    public void UnlockedNewJerseyStar()
    {
        int index = JerseyStarPlayerUnlockIndex + 1;
        JerseyStarPlayerUnlockIndex = index;
        if ((uint)index < (uint)jerseyStarPlayers.Count) jerseyStarPlayers[index].UnlockPlayer();
        else Log.Warning("No star player at position {0}", index);
    }

    public JerseyStarPlayer? GetJerseyByName(eShirt i_Shirt) => jerseyStarPlayers.FirstOrDefault(star => star.PlayerShirt == i_Shirt);
}
