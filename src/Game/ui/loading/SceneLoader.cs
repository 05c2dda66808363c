using Kitroom.Engine.Scene;

/// <summary>Starts the game scene as soon as it is itself started, and stays for the whole run.</summary>
public class SceneLoader : Component
{
    private const int GameScene = 1;

    protected override void Awake() => Objects.DontDestroyOnLoad(SceneObject);

    protected override void Start() => SceneManager.LoadScene(GameScene);
}
