using Kitroom.Engine.Scene;

/// <summary>The template object of each level block, as the level setter holds them.</summary>
[Serializable]
public class BlockReferences : SerializedDictionary<eBlocks, SceneObject>
{
}
