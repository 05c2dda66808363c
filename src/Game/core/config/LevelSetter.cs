/// <summary>The level layout asset. No game logic reads it; it exists so the asset loads.</summary>
public class LevelSetter : SingletonAsset<LevelSetter>
{
    public BlockReferences blockReferences = new();
}
