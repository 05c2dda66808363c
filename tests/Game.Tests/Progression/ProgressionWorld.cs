/*
 * Builds a small progression catalogue out of strings and wakes components on it, for the tests
 * that derive from this class. CreateProgress passes Create a callback that runs Fill for each
 * listed category and then the caller's own configure, all while the owner is still inactive, so
 * the manager wakes with its lists in place. Items makes the position of a letter the id of its
 * item, and Owned reads the unlock flags back in list order, so catalogue strings and result
 * strings line up character by character. Stars builds the separate list of star players.
 */
using Enums;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>
/// A world with a small hand-made catalogue, so each test reads what it relies on: "o" an item owned from the
/// start, "f" a free one, "c" for coins, "v" for a video, "b" for either.
/// </summary>
public abstract class ProgressionWorld : GameWorld
{
    /// <summary>Free items enough for the scripted sets and a few generated ones.</summary>
    protected static readonly Dictionary<JerseyProgressCatergories, string> PlanCatalogue = new()
    {
        [JerseyProgressCatergories.shape] = "offffc",
        [JerseyProgressCatergories.texture] = "offf",
        [JerseyProgressCatergories.colorCatA] = "ooo" + "ffffffffffff" + "v",
        [JerseyProgressCatergories.colorCatB] = "ffffffffc",
        [JerseyProgressCatergories.colorCatC] = "ffff",
        [JerseyProgressCatergories.colorCatD] = "ffff",
        [JerseyProgressCatergories.logo] = "offf",
        [JerseyProgressCatergories.stickerA] = "fffb",
        [JerseyProgressCatergories.stickerB] = "fff",
        [JerseyProgressCatergories.stickerC] = "fff",
        [JerseyProgressCatergories.stickerD] = "ff",
        [JerseyProgressCatergories.stickerE] = "ff",
        [JerseyProgressCatergories.font] = "off",
    };

    /// <summary>A component created on an inactive object, configured, then woken, as a scene builder does.</summary>
    protected static T Create<T>(Action<T>? configure = null) where T : Component, new()
    {
        var owner = new SceneObject(typeof(T).Name);
        // The object has to be inactive before AddComponent. On an active one the component would
        // wake at once, before configure has set its fields.
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        configure?.Invoke(component);
        owner.SetActive(true);
        return component;
    }

    /// <summary>A progress manager holding the catalogue described by <paramref name="lists"/>.</summary>
    protected static JerseyProgressManager CreateProgress(Dictionary<JerseyProgressCatergories, string> lists, Action<JerseyProgressManager>? configure = null) =>
        Create<JerseyProgressManager>(manager =>
        {
            // The lists go in before configure runs, so a caller's callback can look up or replace
            // items of the filled catalogue. A category missing from lists is not assigned and
            // keeps what the manager starts with.
            foreach (var (category, kinds) in lists) Fill(manager, category, kinds);
            configure?.Invoke(manager);
        });

    /// <summary>
    /// The manager has one typed list per category, so the switch picks both the field and the item
    /// type. The assignment replaces the whole list: filling the same category twice keeps the
    /// second string's items.
    /// </summary>
    protected static void Fill(JerseyProgressManager manager, JerseyProgressCatergories category, string kinds)
    {
        switch (category)
        {
            case JerseyProgressCatergories.shape: manager.jerseyShapesCollection = Items<JerseyShapeObject>(category, kinds); break;
            case JerseyProgressCatergories.texture: manager.jerseyTexturesCollection = Items<JerseyTextureObject>(category, kinds); break;
            case JerseyProgressCatergories.colorCatA: manager.jerseyColorCatACollection = Items<JerseyColorObject>(category, kinds); break;
            // Categories B to D hold JerseyColorCustomObject, while colorCatA holds
            // JerseyColorObject, so the four colour arms cannot share one list type.
            case JerseyProgressCatergories.colorCatB: manager.jerseyColorCatBCollection = Items<JerseyColorCustomObject>(category, kinds); break;
            case JerseyProgressCatergories.colorCatC: manager.jerseyColorCatCCollection = Items<JerseyColorCustomObject>(category, kinds); break;
            case JerseyProgressCatergories.colorCatD: manager.jerseyColorCatDCollection = Items<JerseyColorCustomObject>(category, kinds); break;
            case JerseyProgressCatergories.logo: manager.jerseyLogosCollection = Items<JerseyLogoObject>(category, kinds); break;
            case JerseyProgressCatergories.stickerA: manager.jerseyStickersCatACollection = Items<JerseyStickerObject>(category, kinds); break;
            case JerseyProgressCatergories.stickerB: manager.jerseyStickersCatBCollection = Items<JerseyStickerObject>(category, kinds); break;
            case JerseyProgressCatergories.stickerC: manager.jerseyStickersCatCCollection = Items<JerseyStickerObject>(category, kinds); break;
            case JerseyProgressCatergories.stickerD: manager.jerseyStickersCatDCollection = Items<JerseyStickerObject>(category, kinds); break;
            case JerseyProgressCatergories.stickerE: manager.jerseyStickersCatECollection = Items<JerseyStickerObject>(category, kinds); break;
            // Font arrives here, and so would any category without an arm of its own: its items
            // would land in the font list. Give a new category its own case.
            default: manager.jerseyFontsCollection = Items<JerseyFontObject>(category, kinds); break;
        }
    }

    /// <summary>
    /// The order of the letters is the order of the ids, and an empty string gives an empty list.
    /// With "offffc", id 0 is owned, ids 1 to 4 are free and id 5 costs 100 coins. A letter outside
    /// o, c, v and b sets no flag and so reads as free, just like "f". ToList builds the items
    /// once, so an unlock made through the manager is still there when Owned reads the list.
    /// </summary>
    protected static List<T> Items<T>(JerseyProgressCatergories category, string kinds) where T : JerseyObject, new() =>
        kinds.Select((kind, id) => new T
        {
            id = id,
            category = category,
            shopName = category + " " + id,
            unlock = kind == 'o',
            shopMoneyValue = kind is 'c' or 'b' ? 100 : 0,
            scrollerMoneyLock = kind is 'c' or 'b',
            shopMoneyLock = kind is 'c' or 'b',
            scrollerAdsLock = kind is 'v' or 'b',
            shopAdsLock = kind is 'v' or 'b',
        }).ToList();

    /// <summary>Star players: position 0 is the house entry, then the given models with their sports.</summary>
    protected static List<JerseyStarPlayer> Stars(params (eShirt Shirt, JerseySportCategory Sport)[] stars) =>
    [
        new JerseyStarPlayer { PlayerShirt = eShirt.Custom, DefaultState = true, JerseySportsDict = new JerseySportCategoryDict(true, true, true, true) },
        .. stars.Select(s => new JerseyStarPlayer
        {
            PlayerShirt = s.Shirt,
            JerseySportsDict = new JerseySportCategoryDict(s.Sport == JerseySportCategory.soccer, s.Sport == JerseySportCategory.basketball,
                s.Sport == JerseySportCategory.americanfootball, s.Sport == JerseySportCategory.baseball),
        }),
    ];

    /// <summary>Which items of a category are unlocked, as a string of 1 and 0.</summary>
    protected static string Owned(JerseyProgressManager manager, JerseyProgressCatergories category) =>
        string.Concat(manager.GetCollection(category).Select(item => item.unlock ? '1' : '0'));
}
