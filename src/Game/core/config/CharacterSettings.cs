/// <summary>Character settings record of <see cref="GameConfig"/>; it has none yet.</summary>
[Serializable]
public class CharacterSettings
{
}
