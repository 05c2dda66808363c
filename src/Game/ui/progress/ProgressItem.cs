/// <summary>One unlock counter of the progression record: a category advanced one item at a time.</summary>
[Serializable]
public class ProgressItem
{
    public ProgressCategories category;
    /// <summary>Store key of <see cref="currentItemUnlock"/>.</summary>
    public string prefStoreKey = "";
    public int startItemLock;
    public int endItemLock;
    /// <summary>Loaded at start; defaults to one before <see cref="startItemLock"/>.</summary>
    public int currentItemUnlock;

    public bool IsAllItemsUnlock() => endItemLock == currentItemUnlock + 1;
}
