/// <summary>
/// A dictionary that an editor can store: it keeps its entries as two parallel lists, written before storing
/// and read back after loading.
/// </summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keyData = new();
    public List<TValue> valueData = new();

    /// <summary>Before storing: the entries become the two lists, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var pair in this)
        {
            keyData.Add(pair.Key);
            valueData.Add(pair.Value);
        }
    }

    /// <summary>After loading: the pairs that have both a key and a value; a repeated key keeps its last value.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (int i = 0; i < keyData.Count && i < valueData.Count; i++)
            this[keyData[i]] = valueData[i];
    }
}
