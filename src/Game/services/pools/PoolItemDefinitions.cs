/// <summary>The pools a <see cref="PoolManager"/> builds, by kind.</summary>
[Serializable]
public class PoolItemDefinitions : SerializedDictionary<ePoolItem, PoolDefinition>
{
}
