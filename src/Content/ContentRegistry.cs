using Kitroom.Content.Interface;
using Kitroom.Content.Scenes;
using Kitroom.Engine.Scene;

namespace Kitroom.Content;

/// <summary>What the editor would hold, made known to the game: the scene builders and the configuration assets.</summary>
public static class ContentRegistry
{
    private static readonly GameConfig s_GameConfig = new();
    private static readonly LevelSetter s_LevelSetter = new();
    private static readonly AdvertLayout s_AdvertLayout = new();

    /// <summary>
    /// Safe to call again: the same assets and builders are registered once. <paramref name="opensOnKitRoom"/>, for
    /// a returning player, leaves out of the game scene's preparation what only the first design screen shows.
    /// </summary>
    public static void Register(bool opensOnKitRoom = false)
    {
        GameAssets.Register(s_GameConfig);
        GameAssets.Register(s_LevelSetter);
        GameAssets.Register(s_AdvertLayout);
        SceneManager.Register(StartupScene.Number, StartupScene.Build);
        // Both scenes' loads may wait for the game's content to be read or made off the main thread.
        SceneManager.Register(GameScene.Number, GameScene.Build, opensOnKitRoom ? Guidance.GamePreparation.ForKitRoom(GameManager.SavedSport) : Guidance.GamePreparation.Jobs);
        SceneManager.Register(Guidance.PreparationScene.Number, Guidance.PreparationScene.Build, Guidance.PreparationScene.Preparation);
    }
}
