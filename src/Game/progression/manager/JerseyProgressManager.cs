using Kitroom.Engine.Diagnostics;

namespace Management;

/// <summary>
/// The owner of the item catalogue while the game runs: one list per category, which items are unlocked,
/// which item comes next for the unlock screens, shop, chests and premium screen, and the unlock state
/// saved to the store after every change. It also keeps the wallet and the game counters.
/// </summary>
public partial class JerseyProgressManager : Singleton<JerseyProgressManager>
{
    /// <summary>Item categories; the member names are the text form used in stored keys and records.</summary>
    public enum JerseyProgressCatergories
    {
        undefined = 0,
        shape = 1,
        texture = 2,
        colorCatA = 3,
        colorCatB = 4,
        colorCatC = 5,
        colorCatD = 6,
        logo = 7,
        stickerA = 8,
        stickerB = 9,
        stickerC = 10,
        stickerD = 11,
        stickerE = 12,
        font = 13,
    }

    /// <summary>Every category, in the order they are restored at creation.</summary>
    private static readonly JerseyProgressCatergories[] s_RestoreOrder =
        Enum.GetValues<JerseyProgressCatergories>().Where(c => c != JerseyProgressCatergories.undefined).ToArray();

    /// <summary>The order in which the derived premium lists are built.</summary>
    private static readonly JerseyProgressCatergories[] s_PremiumOrder =
    [
        JerseyProgressCatergories.font, JerseyProgressCatergories.logo, JerseyProgressCatergories.shape,
        JerseyProgressCatergories.texture, JerseyProgressCatergories.colorCatA, JerseyProgressCatergories.colorCatB,
        JerseyProgressCatergories.colorCatC, JerseyProgressCatergories.colorCatD, JerseyProgressCatergories.stickerA,
        JerseyProgressCatergories.stickerB, JerseyProgressCatergories.stickerC, JerseyProgressCatergories.stickerD,
        JerseyProgressCatergories.stickerE,
    ];

    /// <summary>
    /// The categories whose items must all be unlocked, in the same order; stickerE is left out on purpose. Kept
    /// after the list it is taken from: static fields are set in the order they are written.
    /// </summary>
    private static readonly JerseyProgressCatergories[] s_AllUnlockedOrder =
        s_PremiumOrder.Where(category => category != JerseyProgressCatergories.stickerE).ToArray();

    /// <summary>Raised after an item is unlocked and its category saved.</summary>
    public event Action<JerseyProgressCatergories, int>? OnUnlockObject;

    /// <summary>Editor setting: every item found in stored data comes back unlocked.</summary>
    public bool debugFullItems;

    public List<JerseyShapeObject> jerseyShapesCollection = new();
    public List<JerseyTextureObject> jerseyTexturesCollection = new();
    public List<JerseyColorObject> jerseyColorCatACollection = new();
    public List<JerseyColorCustomObject> jerseyColorCatBCollection = new();
    public List<JerseyColorCustomObject> jerseyColorCatCCollection = new();
    public List<JerseyColorCustomObject> jerseyColorCatDCollection = new();
    public List<JerseyLogoObject> jerseyLogosCollection = new();
    public List<JerseyStickerObject> jerseyStickersCatACollection = new();
    public List<JerseyStickerObject> jerseyStickersCatBCollection = new();
    public List<JerseyStickerObject> jerseyStickersCatCCollection = new();
    public List<JerseyStickerObject> jerseyStickersCatDCollection = new();
    public List<JerseyStickerObject> jerseyStickersCatECollection = new();
    public List<JerseyFontObject> jerseyFontsCollection = new();
    public List<JerseyStarPlayer> jerseyStarPlayers = new();

    public JerseyProgressCatergories m_jerseyCategoryInUnlockProcess;
    public int m_jerseyIDInUnlockProcess;

    /// <summary>Every item sold in the shop; membership fixed at creation, unlock flags always current.</summary>
    public List<JerseyObject> m_allPremiumShopObjects = new();

    /// <summary>Every item that can be bought with coins; built with the list above.</summary>
    public List<JerseyObject> m_allMoneyLockObjects = new();

    protected override void OnAwakeEvent()
    {
        InitLevelCounter();
        InitMoney();
        InitChestKeys();
        foreach (var category in s_RestoreOrder) RestoreCollectionFromPf(category, ListOf(category));
        // The first font is always usable; it reaches the store with the next save of the font category.
        if (jerseyFontsCollection.Count > 0) jerseyFontsCollection[0].unlock = true;
        InitListPremiumObjects();
    }

    /// <summary>The category's list; undefined and unknown values fall back to the shapes.</summary>
    private IReadOnlyList<JerseyObject> ListOf(JerseyProgressCatergories category) => category switch
    {
        JerseyProgressCatergories.texture => jerseyTexturesCollection,
        JerseyProgressCatergories.colorCatA => jerseyColorCatACollection,
        JerseyProgressCatergories.colorCatB => jerseyColorCatBCollection,
        JerseyProgressCatergories.colorCatC => jerseyColorCatCCollection,
        JerseyProgressCatergories.colorCatD => jerseyColorCatDCollection,
        JerseyProgressCatergories.logo => jerseyLogosCollection,
        JerseyProgressCatergories.stickerA => jerseyStickersCatACollection,
        JerseyProgressCatergories.stickerB => jerseyStickersCatBCollection,
        JerseyProgressCatergories.stickerC => jerseyStickersCatCCollection,
        JerseyProgressCatergories.stickerD => jerseyStickersCatDCollection,
        JerseyProgressCatergories.stickerE => jerseyStickersCatECollection,
        JerseyProgressCatergories.font => jerseyFontsCollection,
        _ => jerseyShapesCollection,
    };

    public List<JerseyObject> GetCollection(JerseyProgressCatergories category) => new(ListOf(category));

    public JerseyObject? GetObjectById(JerseyProgressCatergories category, int id) => FindObjectInCollection(ListOf(category), id);

    /// <summary>The item at a scroller position, which is its place in the full list.</summary>
    public JerseyObject? GetObjectByIndexScroller(JerseyProgressCatergories category, int _indexScroller)
    {
        var list = ListOf(category);
        if ((uint)_indexScroller < (uint)list.Count) return list[_indexScroller];
        Log.Warning("No item at scroller position {0} of category {1}", _indexScroller, category);
        return null;
    }

    public int GetNumberObjectLocked(JerseyProgressCatergories category)
    {
        int locked = 0;
        foreach (var item in ListOf(category))
            if (!item.unlock) locked++;
        return locked;
    }

    /// <summary>The category named exactly (case-sensitive) by its member name; undefined for anything else.</summary>
    public static JerseyProgressCatergories ConvertStringToCategory(string text) =>
        Enum.IsDefined(typeof(JerseyProgressCatergories), text ?? "") ? Enum.Parse<JerseyProgressCatergories>(text!) : JerseyProgressCatergories.undefined;

    public static bool CompareCategories(string text, JerseyProgressCatergories category) => ConvertStringToCategory(text) == category;

    public static bool ContainsInColorCategories(string text) => IsColorCategory(ConvertStringToCategory(text));

    public static bool ContainsInStickerCategories(string text) => IsStickerCategory(ConvertStringToCategory(text));

    internal static bool IsColorCategory(JerseyProgressCatergories category) =>
        category is >= JerseyProgressCatergories.colorCatA and <= JerseyProgressCatergories.colorCatD;

    internal static bool IsStickerCategory(JerseyProgressCatergories category) =>
        category is >= JerseyProgressCatergories.stickerA and <= JerseyProgressCatergories.stickerE;

    public static T? FindObjectInCollection<T>(IReadOnlyList<T> _list, int _id) where T : JerseyObject
    {
        foreach (var item in _list)
            if (item.id == _id) return item;
        return null;
    }

    public static bool IsCollectionTotalUnlock<T>(IReadOnlyList<T> _collection) where T : JerseyObject
    {
        foreach (var item in _collection)
            if (!item.unlock) return false;
        return true;
    }

    public static List<T> GetLockObjectsCollection<T>(IReadOnlyList<T> _collection) where T : JerseyObject =>
        _collection.Where(item => !item.unlock).ToList();

    public static List<T> GetPremiumShopObjectsCollection<T>(IReadOnlyList<T> _collection) where T : JerseyObject =>
        _collection.Where(item => item.IsPremiumShop()).ToList();

    public static List<T> GetMoneyLockObjectsCollection<T>(IReadOnlyList<T> _collection) where T : JerseyObject =>
        _collection.Where(item => item.IsPremiumMoneyLock()).ToList();

    public void InitListPremiumObjects()
    {
        m_allPremiumShopObjects = new List<JerseyObject>();
        m_allMoneyLockObjects = new List<JerseyObject>();
        foreach (var category in s_PremiumOrder)
        {
            m_allPremiumShopObjects.AddRange(GetPremiumShopObjectsCollection(ListOf(category)));
            m_allMoneyLockObjects.AddRange(GetMoneyLockObjectsCollection(ListOf(category)));
        }
    }

    public void UnlockObject(JerseyObject _object)
    {
        _object.unlock = true;
        SaveCollectionToPf(_object.category, ListOf(_object.category));
        OnUnlockObject?.Invoke(_object.category, _object.id);
    }

    /// <summary>An id that is not in the list is logged and changes nothing.</summary>
    public void UnlockObject(JerseyProgressCatergories category, int id)
    {
        Log.Info("Unlock item {0} of category {1}", id, category.ToString());
        var item = GetObjectById(category, id);
        if (item == null)
        {
            Log.Warning("Item {0} of category {1} is not in the catalogue; nothing unlocked", id, category.ToString());
            return;
        }
        item.unlock = true;
        SaveCollectionToPf(category, ListOf(category));
        OnUnlockObject?.Invoke(category, id);
    }

    /// <summary>Called once the rewarded video reported success.</summary>
    public void UnlockObjectWithAds(JerseyProgressCatergories category, int id)
    {
        m_jerseyCategoryInUnlockProcess = category;
        m_jerseyIDInUnlockProcess = id;
        UnlockObject(category, id);
    }

    /// <summary>Callers first check <see cref="HadEnoughMoney"/>.</summary>
    public void UnlockObjectWithMoney(JerseyObject _jerseyObject)
    {
        RemoveMoney((decimal)_jerseyObject.shopMoneyValue);
        UnlockObject(_jerseyObject);
    }

    /// <summary>Callers first check <see cref="HadEnoughMoney"/>. Nothing is paid for an id not in the catalogue.</summary>
    public void UnlockObjectWithMoney(JerseyProgressCatergories category, int id, decimal _moneyRequired)
    {
        if (GetObjectById(category, id) == null)
        {
            Log.Warning("Item {0} of category {1} is not in the catalogue; nothing bought", id, category.ToString());
            return;
        }
        RemoveMoney(_moneyRequired);
        UnlockObject(category, id);
    }
}
