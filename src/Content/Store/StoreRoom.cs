using Enums;
using Kitroom.Content.Catalogue;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// The kit room as the editor lays it out under the store object the home step pans: one scenery per sport,
/// the fittings, the 36 custom slots in display order and one star slot per bay, the store that fills them,
/// and the close-up its finished jerseys open.
/// Call it once per game scene: <c>var store = StoreRoom.Build(storeObject.Transform);</c>
/// </summary>
public static class StoreRoom
{
    public static global::Store Build(Transform parent)
    {
        var room = SceneObject.Create("Kit room", parent);
        var materials = new StoreMaterials();
        var store = room.AddComponent<global::Store>();
        store.LayerMask = 1 << StoreSlots.Layer;
        // Hidden until the store starts and shows its sport's: the frame drawn before would draw, and send to the GPU,
        // the walls and floor of every sport.
        foreach (var sport in Enum.GetValues<JerseySportCategory>())
        {
            var scenery = StoreScenery.Build(room.Transform, sport);
            scenery.SetActive(false);
            store.m_Stores[sport] = scenery;
        }
        StoreFurniture.Build(room.Transform, materials);

        var slots = SceneObject.Create("Slots", room.Transform);
        for (int i = 0; i < StoreLayout.CustomSlots; i++) store.jerseySoccer.Add(StoreSlots.Custom(slots.Transform, i, materials));
        float previewScale = CataloguePictures.Shared.StarPreviews is [var first, ..] ? 1f / first.WorldSize.Y : 1f;
        for (int bay = 0; bay < StoreLayout.Bays; bay++) store.StarJersey.Add(StoreSlots.Star(slots.Transform, bay, materials, previewScale));
        store.m_CloseUp = CloseUpView.Build();
        return store;
    }
}
