using Kitroom.Engine.Randomness;

namespace Management;

public partial class JerseyProgressManager
{
    private static readonly JerseyProgressCatergories[] s_StickerCategories =
    [
        JerseyProgressCatergories.stickerA, JerseyProgressCatergories.stickerB, JerseyProgressCatergories.stickerC,
        JerseyProgressCatergories.stickerD, JerseyProgressCatergories.stickerE,
    ];

    /// <summary>The first free item still locked, in list order, whatever its sport.</summary>
    public JerseyObject? GetNextLockNonPremiumObject(JerseyProgressCatergories category)
    {
        foreach (var item in ListOf(category))
            if (IsLockedFree(item)) return item;
        return null;
    }

    public List<JerseyObject> GetNextLockNonPremiumObjects(JerseyProgressCatergories category, int _nbrObjectWanted) =>
        ListOf(category).Where(IsLockedFree).Take(_nbrObjectWanted).ToList();

    /// <summary>A random locked premium item offered for the current sport, or none.</summary>
    public JerseyObject? GetNextLockPremiumObject(JerseyProgressCatergories category)
    {
        var sport = GameManager.Instance.JerseySportCategory;
        var candidates = ListOf(category).Where(item => !item.unlock && item.IsPremium() && item.JerseySportsDict.Holds(sport)).ToList();
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>The shop items still locked, in shop order.</summary>
    public List<JerseyObject> GetPremiumObjects() => m_allPremiumShopObjects.Where(item => !item.unlock).ToList();

    /// <summary>Up to <paramref name="_nbrObject"/> locked coin items, shuffled, leaving out the ones given.</summary>
    public List<JerseyObject> GetRandomMoneyLockObjects(int _nbrObject, IReadOnlyCollection<JerseyObject>? _exceptItems)
    {
        var candidates = m_allMoneyLockObjects.Where(item => !item.unlock && (_exceptItems == null || !_exceptItems.Contains(item)));
        // A fresh random key per candidate, then a sort by key: a uniform shuffle.
        return candidates.Select(item => (Key: Rng.Range(int.MinValue, int.MaxValue), Item: item))
            .OrderBy(pair => pair.Key).Select(pair => pair.Item).Take(Math.Max(0, _nbrObject)).ToList();
    }

    /// <summary>Free locked stickers of all five sets: all of them when not more are wanted, else a random pick.</summary>
    public List<JerseyObject> GetRandomLockNonPremiumStickers(int _nbrStickers)
    {
        var kept = s_StickerCategories.SelectMany(ListOf).Where(IsLockedFree).ToList();
        if (_nbrStickers >= kept.Count) return kept;
        var chosen = new List<JerseyObject>();
        if (_nbrStickers <= 0) return chosen;
        while (chosen.Count < _nbrStickers)
        {
            var item = kept[Rng.Range(0, kept.Count)];
            if (!chosen.Contains(item)) chosen.Add(item);
        }
        return chosen;
    }

    private static bool IsLockedFree(JerseyObject item) => !item.unlock && !item.IsPremium();
}
