/*
 * Turns the catalogue's entry lists into the item records the progress manager works with, joining
 * entry i to picture i by position alone. Each item category goes through Items, which sets the
 * common fields and the lock, then calls back for what that category adds; Finishes and Stickers
 * wrap it for categories filled alike. Star players are built directly from their entries and
 * point at logos by index. The picture arrays must therefore follow the same lists in the same
 * order, as CataloguePictures builds them.
 */
using Enums;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// Fills the progress manager's lists from the catalogue, as the editor would: fresh records for each new
/// game scene (their unlock flags are then restored from the save), pictures shared.
/// </summary>
public static class ItemCatalogue
{
    /// <summary>
    /// Assigns new lists rather than updating the old ones, so unlock flags set on earlier records
    /// do not carry over; restoring them has to come after this call.
    /// </summary>
    public static void Fill(JerseyProgressManager manager, CataloguePictures pictures)
    {
        manager.jerseyShapesCollection = Items<JerseyShapeObject, CutEntry>(JerseyProgressCatergories.shape, CatalogueData.Cuts, (item, cut, i) =>
        {
            item.JerseySportsDict = OnlyFor(cut.Sport);
            item.scrollerImage = pictures.CutIcons[i];
        });
        manager.jerseyTexturesCollection = Items<JerseyTextureObject, FabricEntry>(JerseyProgressCatergories.texture, CatalogueData.Fabrics, (item, _, i) =>
        {
            item.scrollerImage = pictures.FabricSwatches[i];
            // The swatch is a separate 192-pixel icon, while this is the 512-pixel weave drawn for
            // use as a texture.
            item.texture = pictures.FabricTextures[i];
        });
        manager.jerseyColorCatACollection = Items<JerseyColorObject, PaintEntry>(JerseyProgressCatergories.colorCatA, CatalogueData.Paints, (item, paint, i) =>
        {
            item.scrollerImage = pictures.PaintDrops[i];
            // One white texture serves all paints, so only the colour set next tells two paints
            // apart.
            item.textureBaseColor = pictures.PaintBase;
            item.color = Color.FromHex(paint.Hex);
        });
        manager.jerseyColorCatBCollection = Finishes(JerseyProgressCatergories.colorCatB, CatalogueData.FinishesB, pictures.FinishesB);
        manager.jerseyColorCatCCollection = Finishes(JerseyProgressCatergories.colorCatC, CatalogueData.FinishesC, pictures.FinishesC);
        manager.jerseyColorCatDCollection = Finishes(JerseyProgressCatergories.colorCatD, CatalogueData.FinishesD, pictures.FinishesD);
        manager.jerseyLogosCollection = Items<JerseyLogoObject, LogoEntry>(JerseyProgressCatergories.logo, CatalogueData.Logos, (item, _, i) =>
        {
            item.scrollerImage = pictures.Logos[i];
            item.logoTexture = pictures.Logos[i].Texture;
        });
        // Sets are picked by position: 0 to 4 match the A to E order in which CataloguePictures
        // builds them.
        manager.jerseyStickersCatACollection = Stickers(JerseyProgressCatergories.stickerA, CatalogueData.StickersA, pictures.Stickers[0]);
        manager.jerseyStickersCatBCollection = Stickers(JerseyProgressCatergories.stickerB, CatalogueData.StickersB, pictures.Stickers[1]);
        manager.jerseyStickersCatCCollection = Stickers(JerseyProgressCatergories.stickerC, CatalogueData.StickersC, pictures.Stickers[2]);
        manager.jerseyStickersCatDCollection = Stickers(JerseyProgressCatergories.stickerD, CatalogueData.StickersD, pictures.Stickers[3]);
        manager.jerseyStickersCatECollection = Stickers(JerseyProgressCatergories.stickerE, CatalogueData.StickersE, pictures.Stickers[4]);
        manager.jerseyFontsCollection = Items<JerseyFontObject, FontEntry>(JerseyProgressCatergories.font, CatalogueData.Fonts, (item, font, i) =>
        {
            item.scrollerImage = pictures.FontSamples[i];
            item.font = pictures.FontAssets[i];
            item.fontName = font.Name;
            item.fontSizeNumber = font.SizeNumber;
            item.fontSizePlayerName = font.SizePlayerName;
            item.fontSizeScroller = font.SizeScroller;
        });
        // star.Logo indexes the logo pictures and, because item ids are list positions, also
        // serves as the logo's id; an index outside the list throws here, as ToList runs the
        // projection at once. The sport switch tests Custom first, then relies on the declared
        // order of eShirt: values below HarborHawks play soccer, the rest basketball. Inserting or
        // moving an enum member can therefore change a star's sport.
        manager.jerseyStarPlayers = CatalogueData.Stars.Select((star, i) => new JerseyStarPlayer
        {
            DisplayName = star.Name,
            PlayerNumber = star.Look.Number,
            PlayerShirt = star.Shirt,
            DefaultState = star.Shirt == eShirt.Custom,
            CardType = star.Rarity,
            PlayerLogo = pictures.Logos[star.Logo],
            ShirtPreview = pictures.StarPreviews[i],
            LogoID = star.Logo,
            PaintCategory = star.PaintCategory,
            PaintId = star.Paint,
            StrickerCat = star.StickerCategory,
            StickerID = star.Sticker,
            JerseySportsDict = star.Shirt switch
            {
                eShirt.Custom => new JerseySportCategoryDict(true, true, true, true),
                < eShirt.HarborHawks => OnlyFor(JerseySportCategory.soccer),
                _ => OnlyFor(JerseySportCategory.basketball),
            },
        }).ToList();
    }

    /// <summary>
    /// The id is the entry's position, so the third entry gets id 2, and inserting or reordering
    /// entries shifts the ids after that point along with any stored index, such as a star's logo.
    /// An empty list gives an empty result.
    /// </summary>
    private static List<TItem> Items<TItem, TEntry>(JerseyProgressCatergories category, IReadOnlyList<TEntry> entries, Action<TItem, TEntry, int> fill)
        where TItem : JerseyObject, new()
        where TEntry : ICatalogueEntry
    {
        var items = new List<TItem>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            var item = new TItem { id = i, category = category, shopName = entries[i].Name };
            entries[i].Lock.ApplyTo(item);
            // Runs last, so a callback sees the common fields and lock already set and could
            // override them.
            fill(item, entries[i], i);
            items.Add(item);
        }
        return items;
    }

    private static List<JerseyColorCustomObject> Finishes(JerseyProgressCatergories category, IReadOnlyList<FinishEntry> entries, FinishPictures[] pictures) =>
        Items<JerseyColorCustomObject, FinishEntry>(category, entries, (item, finish, i) =>
        {
            item.scrollerImage = pictures[i].Swatch;
            // Tinted finishes of one kind and seed within a set share neutral maps, so this colour
            // separates them; patterned finishes get white, which leaves their map colours
            // unchanged.
            item.textureColor = finish.Tint;
            item.textureBaseColor = pictures[i].BaseColor;
            item.textureMetallic = pictures[i].Metallic;
            item.textureNormal = pictures[i].Normal;
            item.textureHeight = pictures[i].Height;
            item.textureOcclusion = pictures[i].Occlusion;
        });

    /// <summary>
    /// The icon and the applied sticker are the same sprite.
    /// </summary>
    private static List<JerseyStickerObject> Stickers(JerseyProgressCatergories category, IReadOnlyList<StickerEntry> entries, Sprite[] pictures) =>
        Items<JerseyStickerObject, StickerEntry>(category, entries, (item, _, i) => item.sticker = item.scrollerImage = pictures[i]);

    /// <summary>
    /// Flags go by position, so soccer gives true, false, false, false; a sport outside these four
    /// would give all false.
    /// </summary>
    private static JerseySportCategoryDict OnlyFor(JerseySportCategory sport) => new(
        sport == JerseySportCategory.soccer, sport == JerseySportCategory.basketball,
        sport == JerseySportCategory.americanfootball, sport == JerseySportCategory.baseball);
}
