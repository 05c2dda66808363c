using Kitroom.Engine.Scene;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// Keeps the counters of the progression record in step with the catalogue, so that the end screen's Next
/// button and the sequencer, which asks the catalogue, agree on whether everything is unlocked. Each counter
/// counts the items had in its categories, one short of its end until the whole collection is had, and at its
/// end once it is: the record reads complete exactly when the collection does, fonts and the sticker strip the
/// collection's test leaves out included.
/// </summary>
public class ProgressItemsFollower : Component
{
    protected override void OnEnable() => JerseyProgressManager.Instance.OnUnlockObject += OnUnlockObject;

    protected override void OnDisable()
    {
        if (!JerseyProgressManager.IsInstanceNull) JerseyProgressManager.Instance.OnUnlockObject -= OnUnlockObject;
    }

    /// <summary>After the record has loaded its counters and the catalogue its unlocks: a save from before may lag.</summary>
    protected override void Start() => Follow();

    private void OnUnlockObject(JerseyProgressCatergories _category, int _id) => Follow();

    public void Follow()
    {
        var record = ProgressManager.Instance;
        var catalogue = JerseyProgressManager.Instance;
        bool everything = catalogue.IsAllColletionTotalUnlock();
        foreach (var item in record.progressItems)
        {
            int had = 0;
            foreach (var category in CatalogueOf(item.category)) had += catalogue.GetCollection(category).Count(o => o.unlock);
            int counter = everything ? item.endItemLock - 1 : Math.Min(had - 1, item.endItemLock - 2);
            if (counter == item.currentItemUnlock) continue;
            item.currentItemUnlock = counter;
            record.SaveUnlockLevelPf(item.prefStoreKey, counter);
        }
    }

    /// <summary>The catalogue's categories a counter of the record counts: the colour counter counts the four paint tabs.</summary>
    public static JerseyProgressCatergories[] CatalogueOf(ProgressCategories _category) => _category switch
    {
        ProgressCategories.shape => [JerseyProgressCatergories.shape],
        ProgressCategories.texture => [JerseyProgressCatergories.texture],
        ProgressCategories.color => [JerseyProgressCatergories.colorCatA, JerseyProgressCatergories.colorCatB, JerseyProgressCatergories.colorCatC, JerseyProgressCatergories.colorCatD],
        ProgressCategories.logo => [JerseyProgressCatergories.logo],
        ProgressCategories.sticker_catA => [JerseyProgressCatergories.stickerA],
        ProgressCategories.sticker_catB => [JerseyProgressCatergories.stickerB],
        ProgressCategories.sticker_catC => [JerseyProgressCatergories.stickerC],
        ProgressCategories.sticker_catD => [JerseyProgressCatergories.stickerD],
        ProgressCategories.sticker_catE => [JerseyProgressCatergories.stickerE],
        _ => [],
    };
}
