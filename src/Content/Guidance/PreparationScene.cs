using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Guidance;

/// <summary>
/// Scene 2, the scene the loading screen loads. Loading it in the background prepares the game's art (the
/// catalogue's pictures, the jersey models), which is what the loading bar measures; once in place it shows the
/// loading screen with the bar full for the frame it lasts, and its scene loader starts the game scene, which
/// then finds everything made.
/// </summary>
public static class PreparationScene
{
    public const int Number = 2;

    public static IReadOnlyList<Action> Preparation => GamePreparation.Jobs;

    public static void Build()
    {
        var root = SceneObject.CreateUI("PreparationCanvas");
        root.AddComponent<Canvas>();
        LoadingScreenBuilder.BuildPanel(root.Transform, fill: 1f);
        new SceneObject("SceneLoader").AddComponent<SceneLoader>();
    }
}
