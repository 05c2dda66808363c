/// <summary>The game's configuration asset. No game logic reads it; it exists so the asset loads.</summary>
public class GameConfig : SingletonAsset<GameConfig>
{
    public GameSettings gameSettings = new();
    public CharacterSettings characterSettings = new();
}
