using System.Globalization;
using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Management;

public partial class JerseyProgressManager
{
    private const string MoneyKey = "Money";
    // The exact balance, as invariant decimal text. "Money" stays written for what reads it, but as a 32-bit float
    // it stops counting cents above a million coins.
    private const string ExactMoneyKey = "MoneyExact";
    private const string ChestKeysKey = "ChestKeys";
    public const string LevelCounterKey = "LevelCounter";
    private const string BasketballUnlockKey = "DisplayBasketBallUnlock";
    private const string StarIndexKey = "JerseyStarIndex";
    private const decimal DebugMoney = 99999m;

    /// <summary>
    /// Coin balance, exact: the earnings of thousands of jerseys add up to the cent well beyond a billion coins.
    /// Some reward screens add to it directly.
    /// </summary>
    public decimal money;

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
        money = debugFullMoney ? DebugMoney : StoredMoney();
        OnUpdateMoney?.Invoke();
    }

    /// <summary>
    /// The exact balance when it agrees with "Money"; otherwise "Money" itself: a save from before the exact key, or
    /// one whose "Money" something else wrote since.
    /// </summary>
    private static decimal StoredMoney()
    {
        float stored = PrefStore.GetFloat(MoneyKey, 0f);
        if (decimal.TryParse(PrefStore.GetString(ExactMoneyKey, ""), NumberStyles.Number, CultureInfo.InvariantCulture, out decimal exact)
            && (float)exact == stored) return exact;
        return float.IsFinite(stored) && stored > 0 ? (decimal)stored : 0m;
    }

    private void StoreMoney()
    {
        PrefStore.SetFloat(MoneyKey, (float)money);
        PrefStore.SetString(ExactMoneyKey, money.ToString(CultureInfo.InvariantCulture));
    }

    public void InitChestKeys() => chestKeys = PrefStore.GetInt(ChestKeysKey, 0);

    /// <summary>Coin writes are not flushed: the next flushing write, or the store's own timer, takes them.</summary>
    public void AddMoney(decimal _value)
    {
        money += _value;
        OnUpdateMoney?.Invoke();
        StoreMoney();
    }

    public void RemoveMoney(decimal _value)
    {
        money = Math.Max(money - _value, 0m);
        OnUpdateMoney?.Invoke();
        StoreMoney();
    }

    public bool HadEnoughMoney(decimal _need) => _need <= money;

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
        var unit = PrefStore.BeginUnit();
        IncreaseLevelCounter(unit);
        unit.Commit();
    }

    /// <summary>The same, as part of a unit: the counter reaches the disk with the rest of the unit.</summary>
    public void IncreaseLevelCounter(PrefUnit unit)
    {
        int before = levelCounter++;
        if (before == 2) unit.SetInt(BasketballUnlockKey, 1);
        unit.SetInt(LevelCounterKey, levelCounter);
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
