using Kitroom.Engine.Scene;
using Management;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// The game scene's progression managers on one object, as the editor sets them up: the progress manager
/// holding the catalogue, the unlock plan, finished-jersey storage (whose jerseys earn while the scene runs),
/// the progression record and the two general storage helpers.
/// </summary>
public static class ProgressionManagers
{
    public static SceneObject Build()
    {
        var managers = new SceneObject("Progression");
        var progress = managers.AddComponent<JerseyProgressManager>();
        ItemCatalogue.Fill(progress, CataloguePictures.Shared);
        managers.AddComponent<JerseyUnlockManager>();
        managers.AddComponent<JerseyCollectionManager>();
        // No counters: the end screen shows its Next button whenever the record is complete, and an empty
        // record always is, so a player who owns everything is never held on the end screen.
        managers.AddComponent<ProgressManager>();
        managers.AddComponent<StorageManager>();
        managers.AddComponent<IOManager>();
        return managers;
    }
}
