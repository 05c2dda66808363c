using Kitroom.Engine.Scene;

/// <summary>One pooled object and whether it is free to hand out.</summary>
[Serializable]
public class ItemPool
{
    public SceneObject ItemObject = null!;
    public bool Free = true;
}
