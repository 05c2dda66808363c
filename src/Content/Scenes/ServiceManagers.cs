using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The run-long service managers. Both scenes hold them, so the game scene also works when it is the first
/// one loaded; arriving from the start-up scene, the game scene's copies find the survivors and remove
/// themselves, so the advert cool-down lasts the whole run.
/// </summary>
public static class ServiceManagers
{
    public static void Build()
    {
        new SceneObject("BrannicAdsManager").AddComponent<BrannicAdsManager>().DontDestroyLoad = true;
        new SceneObject("HapticManager").AddComponent<HapticManager>().DontDestroyLoad = true;
    }
}
