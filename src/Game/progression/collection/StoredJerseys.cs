using Kitroom.Engine.Randomness;

/// <summary>
/// What the collection builds once from the stored records, until one of them changes: the sound records by id
/// for the listings, the keys of the broken ones for their warnings, and the earning order. Every scene's
/// manager shares it, so a scene load costs nothing per stored jersey.
/// </summary>
internal sealed class StoredJerseys
{
    private StoredJerseys(StoredJersey[] byId, string[] broken, int[] earningIds, decimal[] gainPrefix, float[] firstWaits)
    {
        ById = byId;
        Broken = broken;
        EarningIds = earningIds;
        GainPrefix = gainPrefix;
        FirstWaits = firstWaits;
    }

    /// <summary>The readable records, oldest first.</summary>
    public StoredJersey[] ById { get; }

    /// <summary>The ids (as their keys write them) of the records that cannot be read.</summary>
    public string[] Broken { get; }

    /// <summary>The jerseys in the order of their first earning, with their first waits (ascending).</summary>
    public int[] EarningIds { get; }
    public float[] FirstWaits { get; }

    /// <summary>Sums of the gains in the earning order: entry i is the total of the first i jerseys.</summary>
    public decimal[] GainPrefix { get; }

    public int HighestId => ById.Length == 0 ? 0 : ById[^1].Id;

    /// <summary>
    /// The view with newly stored jerseys added, the common change after a level, for a little copying instead of
    /// a new build; null for any other change (a record rewritten, deleted or broken), which needs a new build.
    /// </summary>
    public static StoredJerseys? Extend(StoredJerseys old, IReadOnlyList<string> changed, IReadOnlyDictionary<string, StoredJersey?> entries)
    {
        var added = new List<StoredJersey>(changed.Count);
        foreach (string key in changed.Distinct())
        {
            if (!entries.TryGetValue(key, out var stored) || stored is not { Summary: not null } || stored.Id <= old.HighestId) return null;
            added.Add(stored);
        }
        added.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        var ids = old.EarningIds.ToList();
        var waits = old.FirstWaits.ToList();
        var gains = new List<decimal>(ids.Count + added.Count);
        for (int i = 0; i < ids.Count; i++) gains.Add(old.GainPrefix[i + 1] - old.GainPrefix[i]);
        foreach (var stored in added)
        {
            float wait = Rng.Range(0f, 1f);
            int at = waits.BinarySearch(wait);
            if (at < 0) at = ~at;
            waits.Insert(at, wait);
            ids.Insert(at, stored.Id);
            gains.Insert(at, (decimal)stored.Summary!.moneyGain);
        }
        return new StoredJerseys([.. old.ById, .. added], old.Broken, [.. ids], Prefix(gains), [.. waits]);
    }

    private static decimal[] Prefix(IReadOnlyList<decimal> gains)
    {
        var prefix = new decimal[gains.Count + 1];
        for (int i = 0; i < gains.Count; i++) prefix[i + 1] = prefix[i] + gains[i];
        return prefix;
    }

    public static StoredJerseys Build(IReadOnlyDictionary<string, StoredJersey?> entries)
    {
        var byId = entries.Values.Where(stored => stored is { Summary: not null }).Select(stored => stored!).ToArray();
        Array.Sort(byId, static (a, b) => a.Id.CompareTo(b.Id));
        var broken = entries.Where(entry => entry.Value is null or { IsRecordKey: true, Summary: null })
            .Select(entry => entry.Key[StoredJersey.KeyPrefix.Length..]).Order(StringComparer.Ordinal).ToArray();
        // Each jersey first waits a random part of a second, so their earnings do not all land on one frame.
        var waits = new float[byId.Length];
        var order = new int[byId.Length];
        for (int i = 0; i < byId.Length; i++)
        {
            waits[i] = Rng.Range(0f, 1f);
            order[i] = i;
        }
        Array.Sort(waits, order);
        var ids = new int[order.Length];
        var gains = new decimal[order.Length];
        for (int i = 0; i < order.Length; i++)
        {
            ids[i] = byId[order[i]].Id;
            // Through decimal, a gain drawn as 0.04 earns exactly 0.04 however large the balance.
            gains[i] = (decimal)byId[order[i]].Summary!.moneyGain;
        }
        return new StoredJerseys(byId, broken, ids, Prefix(gains), waits);
    }
}
