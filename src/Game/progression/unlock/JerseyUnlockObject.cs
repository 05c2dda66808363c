/// <summary>One entry of an unlock set: an item (or, for a colour-category goal, its category) and its progress.</summary>
[Serializable]
public class JerseyUnlockObject
{
    /// <summary>Member name of the item's category; empty when the entry names nothing.</summary>
    public string category = "";
    public int objectID;
    /// <summary>Progress reached with this set, 0 to 100; package entries carry 100.</summary>
    public float percentReach;
    /// <summary>Progress before this set; the unlock screen animates from it.</summary>
    public float previousPercentReach;
}
