/*
 * Checks the content that ItemCatalogue.Fill puts into a JerseyProgressManager, where the record
 * tests check the logic. The constructor fills a new manager for each test from
 * CataloguePictures.Shared, and the tests read its collections for sizes, ids, sports, maps and
 * references between items. The last test goes to the shared pictures directly. Fingerprint
 * decides whether two pictures are the same, Coverage whether one is empty, filled or flat, and an
 * environment variable makes the last test write a ContactSheet for viewing.
 */
using Enums;
using Kitroom.Content.Catalogue;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;
using Management;
using SkiaSharp;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The catalogue as the game scene gets it: complete, consistent, every picture drawn.</summary>
public sealed class CatalogueTests : GameWorld
{
    private readonly JerseyProgressManager m_Manager;

    public CatalogueTests()
    {
        m_Manager = new SceneObject("Progression").AddComponent<JerseyProgressManager>();
        ItemCatalogue.Fill(m_Manager, CataloguePictures.Shared);
    }

    /// <summary>
    /// The numbers are minimums: a category may grow without a change here, but not shrink below
    /// them.
    /// </summary>
    public static TheoryData<JerseyProgressCatergories, int> Sizes => new()
    {
        { JerseyProgressCatergories.shape, 17 },
        { JerseyProgressCatergories.texture, 10 },
        { JerseyProgressCatergories.colorCatA, 24 },
        { JerseyProgressCatergories.colorCatB, 8 },
        { JerseyProgressCatergories.colorCatC, 8 },
        { JerseyProgressCatergories.colorCatD, 8 },
        { JerseyProgressCatergories.logo, 16 },
        { JerseyProgressCatergories.stickerA, 10 },
        { JerseyProgressCatergories.stickerB, 10 },
        { JerseyProgressCatergories.stickerC, 10 },
        { JerseyProgressCatergories.stickerD, 10 },
        { JerseyProgressCatergories.stickerE, 10 },
        { JerseyProgressCatergories.font, 6 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_category_is_complete_with_a_mix_of_free_and_premium_items_each_with_its_own_picture(JerseyProgressCatergories category, int atLeast)
    {
        var items = m_Manager.GetCollection(category);
        Assert.True(items.Count >= atLeast, $"{category} has {items.Count} items");
        for (int i = 0; i < items.Count; i++)
        {
            // An item's id must equal its place in the list, so that a lookup by id and one by
            // index agree.
            Assert.Equal(i, items[i].id);
            Assert.Equal(category, items[i].category);
            // "ShopItem" is the name a new record starts with, so finding it means that the item
            // was never named.
            Assert.NotEqual("ShopItem", items[i].shopName);
            Assert.NotNull(items[i].scrollerImage);
            if (items[i].IsPremiumMoneyLock()) Assert.True(items[i].shopMoneyValue > 0, $"{items[i].shopName} has no price");
        }
        // Five kinds of item must each occur in the category: owned, locked but free, coins only,
        // ads only, and coins or ads. The conditions exclude one another, so one item cannot stand
        // for two kinds.
        Assert.Contains(items, item => item.unlock);
        Assert.Contains(items, item => !item.unlock && !item.IsPremiumScroller() && !item.IsPremiumShop());
        Assert.Contains(items, item => item.IsPremiumMoneyLock() && !item.IsPremiumAdsLock());
        Assert.Contains(items, item => item.IsPremiumAdsLock() && !item.IsPremiumMoneyLock());
        Assert.Contains(items, item => item.IsPremiumAdsLock() && item.IsPremiumMoneyLock());
        // Equal counts before and after Distinct mean that no two items of the category share the
        // same pixels.
        var pictures = items.Select(item => Fingerprint(item.scrollerImage!.Texture)).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void Cuts_follow_the_model_ids_of_each_sport()
    {
        var cuts = m_Manager.jerseyShapesCollection;
        // Single throws when a cut belongs to no sport or to several, so each call also checks
        // that the cut has exactly one.
        JerseySportCategory SportOf(JerseyShapeObject cut) => Enum.GetValues<JerseySportCategory>().Single(cut.JerseySportsDict.Holds);
        // The ids run in blocks: 0 to 7 soccer, 8 to 10 basketball, 11 to 13 American football,
        // and 14 upwards baseball. Inserting a cut in the middle shifts every later id and breaks
        // these ranges.
        Assert.All(cuts.Take(8), cut => Assert.Equal(JerseySportCategory.soccer, SportOf(cut)));
        Assert.All(cuts.Skip(8).Take(3), cut => Assert.Equal(JerseySportCategory.basketball, SportOf(cut)));
        Assert.All(cuts.Skip(11).Take(3), cut => Assert.Equal(JerseySportCategory.americanfootball, SportOf(cut)));
        Assert.All(cuts.Skip(14), cut => Assert.Equal(JerseySportCategory.baseball, SportOf(cut)));
        // The store's ghost jerseys use these three models, and a new player owns one cut of every sport.
        Assert.All(new[] { 0, 8, 11, 14 }, id => Assert.True(cuts[id].unlock));
        // A cut's id is the index of its jersey model: every cut has one, and it is the cut its icon shows.
        Assert.Equal(Kitroom.Content.Jerseys.JerseyCuts.All.Select(model => model.Name), cuts.Select(cut => cut.shopName));
    }

    [Fact]
    public void Every_item_carries_what_its_step_applies()
    {
        Assert.All(m_Manager.jerseyTexturesCollection, fabric => Assert.NotNull(fabric.texture));
        Assert.All(m_Manager.jerseyColorCatACollection, paint => Assert.NotNull(paint.textureBaseColor));
        // The items of these three colour categories carry a full set of five maps, while those of
        // colorCatA need only a base colour.
        foreach (var finish in m_Manager.jerseyColorCatBCollection.Concat(m_Manager.jerseyColorCatCCollection).Concat(m_Manager.jerseyColorCatDCollection))
        {
            Assert.NotNull(finish.textureBaseColor);
            Assert.NotNull(finish.textureMetallic);
            Assert.NotNull(finish.textureNormal);
            Assert.NotNull(finish.textureHeight);
            Assert.NotNull(finish.textureOcclusion);
        }
        Assert.All(m_Manager.jerseyLogosCollection, logo => Assert.NotNull(logo.logoTexture));
        // Counts five enum values up from stickerA, which works only while stickerA to stickerE
        // are consecutive. The Cast below also fails on an item of another record type.
        foreach (var category in Enumerable.Range((int)JerseyProgressCatergories.stickerA, 5).Select(c => (JerseyProgressCatergories)c))
            Assert.All(m_Manager.GetCollection(category).Cast<JerseyStickerObject>(), sticker => Assert.NotNull(sticker.sticker));
        Assert.All(m_Manager.jerseyFontsCollection, font =>
        {
            Assert.NotNull(font.font);
            // The sample covers digits, the space and six capitals; a font that lacks one of them
            // fails under its own name.
            Assert.True(font.font!.HasGlyphs("0123456789 ABCXYZ"), font.fontName);
            Assert.NotEmpty(font.fontName);
        });
    }

    [Fact]
    public void Star_players_are_invented_and_every_reference_resolves()
    {
        var stars = m_Manager.jerseyStarPlayers;
        // Entry 0 is the custom shirt, followed by the 28 stars. A star's position in the list
        // must equal the number of its eShirt value.
        Assert.Equal(29, stars.Count);
        Assert.Equal(eShirt.Custom, stars[0].PlayerShirt);
        for (int v = 1; v <= 28; v++)
        {
            var star = stars[v];
            Assert.Equal((eShirt)v, star.PlayerShirt);
            Assert.True(Enum.IsDefined(star.PlayerShirt));
            // Values 1 to 18 are soccer players and 19 to 28 basketball players.
            var sport = v <= 18 ? JerseySportCategory.soccer : JerseySportCategory.basketball;
            Assert.Equal([sport], Enum.GetValues<JerseySportCategory>().Where(star.JerseySportsDict.Holds));
            Assert.NotNull(m_Manager.GetObjectById(JerseyProgressCatergories.logo, star.LogoID));
            // The range is checked first because the number is then added to colorCatA: 0 stays
            // colorCatA and 3 becomes colorCatD. A larger number would reach past the paint
            // categories.
            Assert.InRange(star.PaintCategory, 0, 3);
            Assert.NotNull(m_Manager.GetObjectById(JerseyProgressCatergories.colorCatA + star.PaintCategory, star.PaintId));
            // Works as for paint: 0 means stickerA and 4 means stickerE, again relying on
            // consecutive enum values.
            Assert.InRange(star.StrickerCat, 0, 4);
            Assert.NotNull(m_Manager.GetObjectById(JerseyProgressCatergories.stickerA + star.StrickerCat, star.StickerID));
            Assert.NotNull(star.ShirtPreview);
            Assert.False(star.DefaultState);
        }
        // The custom entry is included in both checks, so it needs a name and a preview of its own
        // as well.
        Assert.Equal(stars.Count, stars.Select(s => s.DisplayName).Distinct().Count());
        Assert.Equal(stars.Count, stars.Select(s => Fingerprint(s.ShirtPreview!.Texture)).Distinct().Count());
        Assert.Contains(stars, s => s.CardType == eCardType.Legendary);
        Assert.Contains(stars, s => s.CardType == eCardType.Epic);
    }

    [Fact]
    public void Pictures_are_drawn_the_same_way_every_time_and_read_in_a_cell()
    {
        var p = CataloguePictures.Shared;
        var finishes = p.FinishesB.Concat(p.FinishesC).Concat(p.FinishesD).ToList();
        var icons = p.CutIcons.Concat(p.FabricSwatches).Concat(p.PaintDrops).Concat(finishes.Select(f => f.Swatch))
            .Concat(p.Logos).Concat(p.Stickers.SelectMany(s => s)).Concat(p.FontSamples).Concat(p.StarPreviews)
            .Select(s => s.Texture).ToList();
        var surfaces = p.FabricTextures.Concat(finishes.Select(f => f.BaseColor.Texture)).ToList();
        // Metallic maps keep smoothness in alpha, so only these three are opaque everywhere.
        var reliefs = finishes.SelectMany(f => new[] { f.Normal, f.Height.Texture, f.Occlusion.Texture }).ToList();
        // An icon is a shape on transparency, neither empty nor a filled square; a tile covers everything.
        Assert.All(icons, icon => Assert.InRange(Coverage(icon).Cover, 0.15, 0.95));
        // Coverage counts a pixel as visible from alpha 128 up. When all are, equal numbers are
        // divided, so the comparison with exactly 1.0 holds.
        Assert.All(surfaces.Concat(reliefs), tile => Assert.Equal(1.0, Coverage(tile).Cover));
        // Relief maps of polished finishes are flat on purpose; what the player sees is not.
        Assert.All(icons.Concat(surfaces), picture => Assert.True(Coverage(picture).Spread > 0.02, picture.Name + " is flat"));

        // Draws one sticker afresh with the same design, typeface and size as the shared one. Set
        // D is the fourth set, hence index 3 on the next line. The comparison is byte for byte, so
        // any randomness or dependence on earlier drawing would fail it.
        var again = Content.Catalogue.Art.StickerArt.Sticker(CatalogueData.StickersD[0].Design, SKTypeface.Default, CataloguePictures.DecalSize);
        using var first = p.Stickers[3][0].Texture.ToSkBitmap();
        Assert.True(again.GetPixelSpan().SequenceEqual(first.GetPixelSpan()));

        // Without the variable nothing is written, and the test only checks.
        string? sheet = Environment.GetEnvironmentVariable("KITROOM_CATALOGUE_SHEET");
        if (!string.IsNullOrEmpty(sheet)) ContactSheet.Write([.. icons, .. surfaces, .. reliefs], sheet);
    }

    /// <summary>Share of pixels that are not transparent, and the spread of their brightness.</summary>
    private static (double Cover, double Spread) Coverage(Texture2D texture)
    {
        // The pixels are read as four bytes each: red, green, blue, alpha.
        var bytes = texture.RawPixels;
        int visible = 0;
        double sum = 0, sumSq = 0;
        for (int o = 0; o < bytes.Length; o += 4)
        {
            // Pixels less than half opaque count neither as cover nor towards brightness, so the
            // hidden colour of a transparent area cannot make a flat icon look varied.
            if (bytes[o + 3] < 128) continue;
            visible++;
            // Weighted brightness from 0 to 1. The weights add up to 1, so white gives 1 and black
            // 0.
            double luma = (0.299 * bytes[o] + 0.587 * bytes[o + 1] + 0.114 * bytes[o + 2]) / 255;
            sum += luma;
            sumSq += luma * luma;
        }
        // A fully transparent picture has no visible pixels. Dividing by at least 1 then gives a
        // mean of 0 instead of NaN.
        double mean = sum / Math.Max(visible, 1);
        // The spread is the standard deviation, the root of the mean square minus the squared
        // mean. Half black and half white gives 0.5 - 0.25 = 0.25, so 0.5; a single colour gives
        // 0. Rounding can push the difference just below zero, which Max catches before the root.
        return (visible / (bytes.Length / 4.0), Math.Sqrt(Math.Max(0, sumSq / Math.Max(visible, 1) - mean * mean)));
    }

    /// <summary>
    /// Hashes the pixel bytes alone, so a different name or texture object does not make two equal
    /// pictures distinct.
    /// </summary>
    private static string Fingerprint(Texture2D texture) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(texture.RawPixels));
}
