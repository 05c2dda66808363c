using Enums;

/// <summary>
/// What the kit room asks of finished-jersey storage, in one place: for one sport, how many jerseys of each
/// model are stored, and which of them a row of slots shows. A row shows the jerseys oldest first, one per
/// slot, the newest taking the place of the oldest once the row is full, so only the newest jersey landing in
/// each slot is wanted: the others are never read, let alone decoded. The records are listed once per room
/// build, their small fields only.
/// </summary>
internal sealed class StoreCollection
{
    private readonly Dictionary<string, List<JerseyCollectionObject>> m_OldestFirst = new(StringComparer.Ordinal);

    private StoreCollection()
    {
    }

    /// <summary>The stored jerseys of <paramref name="sport"/>, by model.</summary>
    public static StoreCollection Of(JerseySportCategory sport)
    {
        var collection = new StoreCollection();
        var manager = JerseyCollectionManager.Instance;
        string name = sport.ToString();
        int last = manager.GetLastIdJersey();
        for (int id = 1; id <= last; id++)
        {
            if (manager.GetJerseyTextures(id) is not { } record || record.sportCategory != name) continue;
            if (!collection.m_OldestFirst.TryGetValue(record.shirtType, out var jerseys))
                collection.m_OldestFirst[record.shirtType] = jerseys = [];
            jerseys.Add(record);
        }
        return collection;
    }

    public int Count(eShirt shirt) => m_OldestFirst.TryGetValue(shirt.ToString(), out var jerseys) ? jerseys.Count : 0;

    /// <summary>Entry k is the newest jersey that lands in slot k of <paramref name="slotCount"/>, or null when none does.</summary>
    public JerseyCollectionObject?[] ShownInSlots(eShirt shirt, int slotCount)
    {
        var shown = new JerseyCollectionObject?[Math.Max(slotCount, 0)];
        if (shown.Length == 0 || !m_OldestFirst.TryGetValue(shirt.ToString(), out var jerseys)) return shown;
        for (int i = Math.Max(0, jerseys.Count - shown.Length); i < jerseys.Count; i++) shown[i % shown.Length] = jerseys[i];
        return shown;
    }
}
