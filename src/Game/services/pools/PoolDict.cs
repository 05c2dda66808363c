/// <summary>Pools by kind.</summary>
[Serializable]
public class PoolDict : SerializedDictionary<ePoolItem, Pool>
{
}
