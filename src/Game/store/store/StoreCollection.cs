using Enums;

/// <summary>
/// What the kit room asks of finished-jersey storage, in one place: how many jerseys of a sport and model are
/// stored, and which of them a row of slots shows. A row shows the jerseys oldest first, one per slot, the newest
/// taking the place of the oldest once the row is full, so only the newest jersey landing in each slot is wanted:
/// the others are never read, let alone decoded.
/// </summary>
internal static class StoreCollection
{
    public static int Count(JerseySportCategory sport, eShirt shirt) =>
        JerseyCollectionManager.Instance.GetLastsJersey(sport, true, shirt).Count;

    /// <summary>Entry k is the newest jersey that lands in slot k of <paramref name="slotCount"/>, or null when none does.</summary>
    public static JerseyCollectionObject?[] ShownInSlots(JerseySportCategory sport, eShirt shirt, int slotCount)
    {
        var shown = new JerseyCollectionObject?[Math.Max(slotCount, 0)];
        if (shown.Length == 0) return shown;
        var oldestFirst = JerseyCollectionManager.Instance.GetLastsJersey(sport, true, shirt);
        for (int i = Math.Max(0, oldestFirst.Count - shown.Length); i < oldestFirst.Count; i++) shown[i % shown.Length] = oldestFirst[i];
        return shown;
    }
}
