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
        var record = managers.AddComponent<ProgressManager>();
        record.progressItems = ProgressItems(progress);
        managers.AddComponent<ProgressItemsFollower>();
        managers.AddComponent<StorageManager>();
        managers.AddComponent<IOManager>();
        return managers;
    }

    /// <summary>
    /// The record's counters, one per category of the catalogue (the four paint tabs count as one), in the order
    /// they take turns. Each starts at the items owned from the start and ends at the category's count.
    /// </summary>
    private static List<ProgressItem> ProgressItems(JerseyProgressManager catalogue)
    {
        ReadOnlySpan<ProgressCategories> counted =
        [
            ProgressCategories.shape, ProgressCategories.texture, ProgressCategories.color, ProgressCategories.logo,
            ProgressCategories.sticker_catA, ProgressCategories.sticker_catB, ProgressCategories.sticker_catC, ProgressCategories.sticker_catD,
            ProgressCategories.sticker_catE,
        ];
        var items = new List<ProgressItem>(counted.Length);
        foreach (var category in counted)
        {
            var lists = ProgressItemsFollower.CatalogueOf(category).Select(catalogue.GetCollection).ToList();
            items.Add(new ProgressItem
            {
                category = category,
                prefStoreKey = "PROGRESS_" + category,
                startItemLock = lists.Sum(list => list.Count(item => item.unlock)),
                endItemLock = lists.Sum(list => list.Count),
            });
        }
        return items;
    }
}
