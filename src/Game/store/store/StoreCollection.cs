using Enums;

/// <summary>
/// What the kit room asks of finished-jersey storage, in one place: for one sport, how many jerseys of each
/// model are stored, and which of them a row of slots shows. A row shows the jerseys oldest first, one per
/// slot, the newest taking the place of the oldest once the row is full, so only the newest jersey landing in
/// each slot is wanted: the others are never read, let alone decoded. Storage answers both from the small
/// fields of its records, which it keeps apart from their maps.
/// </summary>
internal sealed class StoreCollection(JerseySportCategory sport)
{
    private readonly JerseyCollectionManager m_Manager = JerseyCollectionManager.Instance;

    /// <summary>The stored jerseys of <paramref name="sport"/>.</summary>
    public static StoreCollection Of(JerseySportCategory sport) => new(sport);

    public int Count(eShirt shirt) => m_Manager.CountJerseys(sport, shirt);

    /// <summary>Entry k is the newest jersey that lands in slot k of <paramref name="slotCount"/>, or null when none does.</summary>
    public JerseyCollectionObject?[] ShownInSlots(eShirt shirt, int slotCount) => m_Manager.GetJerseysShownInSlots(sport, shirt, slotCount);
}
