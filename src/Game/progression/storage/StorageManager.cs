using Kitroom.Engine;
using Kitroom.Engine.Storage;

/// <summary>Three general stored values: level, best level and money. The game's own flows use the wallet instead.</summary>
public class StorageManager : Singleton<StorageManager>
{
    private const string CurrentLevelKey = "CurrentLevel";
    private const string HighScoreLevelKey = "HighScoreLevel";
    private const string PlayerMoneyKey = "PlayerMoney";

    public static event Action<float>? OnMoneyAmountChanged
    {
        add => World.Current.Get<Listeners>().OnMoneyAmountChanged += value;
        remove => World.Current.Get<Listeners>().OnMoneyAmountChanged -= value;
    }

    /// <summary>Writing a level above the best one also makes it the best.</summary>
    public int CurrentLevel
    {
        get => PrefStore.GetInt(CurrentLevelKey, 0);
        set
        {
            PrefStore.SetInt(CurrentLevelKey, value);
            if (value > HighScoreLevel) HighScoreLevel = value;
        }
    }

    public int HighScoreLevel
    {
        get => PrefStore.GetInt(HighScoreLevelKey, 0);
        set => PrefStore.SetInt(HighScoreLevelKey, value);
    }

    public float PlayerMoney
    {
        get => PrefStore.GetFloat(PlayerMoneyKey, 0f);
        set
        {
            PrefStore.SetFloat(PlayerMoneyKey, value);
            MoneyAmountChanged(value);
        }
    }

    public static void MoneyAmountChanged(float amount) => World.Current.Get<Listeners>().OnMoneyAmountChanged?.Invoke(amount);

    private sealed class Listeners
    {
        public Action<float>? OnMoneyAmountChanged;
    }
}
