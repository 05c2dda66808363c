using Kitroom.Engine.Scene;

/// <summary>What a pool copies and how many copies it makes in advance.</summary>
[Serializable]
public class PoolDefinition
{
    public SceneObject? Template;
    public int Quantity;
}
