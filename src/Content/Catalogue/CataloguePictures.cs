using Kitroom.Content.Caching;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Startup;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using SkiaSharp;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// Every picture of the catalogue, shared by the records of every level. Making this object draws nothing:
/// each picture is drawn the first time it is shown or painted with, or read from the content cache where an
/// earlier run kept it (see <see cref="PictureStore"/>). Each picture is a function of its catalogue entry
/// alone, so when and on which thread it is drawn changes nothing.
/// </summary>
public sealed class CataloguePictures
{
    public const int IconSize = 192;
    public const int DecalSize = 256;
    public const int FabricSize = 512;
    public const int FinishMapSize = 256;

    private static readonly SKColor s_FontSampleColor = new(0x1B, 0x3A, 0x6B);
    private static readonly string[] s_MapNames = ["base colour", "metallic", "normal", "height", "occlusion"];

    private readonly PictureStore m_Store;

    public CataloguePictures(FontLibrary fonts, ContentCache cache)
    {
        m_Store = new PictureStore(cache);
        FontAssets = CatalogueData.Fonts.Select(f => fonts.Get(f.File)).ToArray();
        // Kept for the run: a picture may be drawn at any time.
        var typefaces = FontAssets.Select(f => SKTypeface.FromFile(f.FilePath)).ToArray();
        var typefaceOf = CatalogueData.Fonts.Zip(typefaces).ToDictionary(pair => pair.First, pair => pair.Second);

        CutIcons = Sprites("cut", CatalogueData.Cuts, IconSize, c => CutArt.Icon(c.Shape, SportTrim(c), IconSize));
        FabricSwatches = Sprites("fabric-swatch", CatalogueData.Fabrics, IconSize, f => FabricArt.Swatch(f.Weave, IconSize));
        FabricTextures = Textures("fabric", CatalogueData.Fabrics, FabricSize, f => FabricArt.Texture(f.Weave, FabricSize), " fabric");
        PaintDrops = Sprites("paint", CatalogueData.Paints, IconSize, p => PaintArt.Drop(SKColor.Parse(p.Hex), IconSize));
        using (var white = PaintArt.White(4)) PaintBase = Texture2D.FromSkBitmap(white, "Paint base");
        FinishesB = Finishes("finish-b", CatalogueData.FinishesB);
        FinishesC = Finishes("finish-c", CatalogueData.FinishesC);
        FinishesD = Finishes("finish-d", CatalogueData.FinishesD);
        Logos = Sprites("logo", CatalogueData.Logos, DecalSize, l => LogoArt.Crest(l.Design, typefaces[l.Font], DecalSize));
        Stickers = new[] { CatalogueData.StickersA, CatalogueData.StickersB, CatalogueData.StickersC, CatalogueData.StickersD, CatalogueData.StickersE }
            .Select((set, i) => Sprites("sticker-" + (char)('a' + i), set, DecalSize, s => StickerArt.Sticker(s.Design, typefaces[s.Font], DecalSize)))
            .ToArray();
        FontSamples = Sprites("font", CatalogueData.Fonts, IconSize, f => FontSampleArt.Sample(typefaceOf[f], "A7", s_FontSampleColor, IconSize));
        StarPreviews = Sprites("star", CatalogueData.Stars, DecalSize, s => ShirtPreviewArt.Preview(s.Look, typefaces[s.Font], DecalSize));
    }

    /// <summary>The pictures of the game's catalogue with the fonts of assets/fonts.</summary>
    public static CataloguePictures Shared => GameContent.Current.Pictures;

    public Sprite[] CutIcons { get; }
    public Sprite[] FabricSwatches { get; }
    public Texture2D[] FabricTextures { get; }
    public Sprite[] PaintDrops { get; }
    /// <summary>The white base every plain colour is sprayed with.</summary>
    public Texture2D PaintBase { get; }
    public FinishPictures[] FinishesB { get; }
    public FinishPictures[] FinishesC { get; }
    public FinishPictures[] FinishesD { get; }
    /// <summary>Each logo's picture is both its icon and the texture stamped on the jersey.</summary>
    public Sprite[] Logos { get; }
    /// <summary>The five sticker sets, A to E.</summary>
    public Sprite[][] Stickers { get; }
    public FontAsset[] FontAssets { get; }
    public Sprite[] FontSamples { get; }
    public Sprite[] StarPreviews { get; }

    /// <summary>Pictures drawn so far this run because the cache did not have them.</summary>
    public int DrawnCount => m_Store.Drawn;

    /// <summary>Pictures read from the cache so far this run.</summary>
    public int ReadCount => m_Store.Read;

    /// <summary>The cache entry names of every picture.</summary>
    public IEnumerable<string> CacheKeys => m_Store.Keys;

    /// <summary>Draws into the cache what it lacks, keeping nothing in memory; a later first showing only reads.</summary>
    public void FillCache(int parallelism, CancellationToken cancel) => m_Store.FillCache(parallelism, cancel);

    /// <summary>The trim of a cut icon tells its sport apart at a glance.</summary>
    private static SKColor SportTrim(CutEntry cut) => cut.Sport switch
    {
        Enums.JerseySportCategory.soccer => new SKColor(0x2F, 0x80, 0xED),
        Enums.JerseySportCategory.basketball => new SKColor(0xF2, 0x99, 0x4A),
        Enums.JerseySportCategory.americanfootball => new SKColor(0x27, 0xAE, 0x60),
        _ => new SKColor(0xEB, 0x57, 0x57),
    };

    private Sprite[] Sprites<T>(string group, IReadOnlyList<T> entries, int size, Func<T, SKBitmap> draw) =>
        Textures(group, entries, size, draw, "").Select(Sprite.Create).ToArray();

    private Texture2D[] Textures<T>(string group, IReadOnlyList<T> entries, int size, Func<T, SKBitmap> draw, string suffix)
    {
        var textures = new Texture2D[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            textures[i] = m_Store.Picture(Key(group, i), NameOf(entry) + suffix, size, () => draw(entry));
        }
        return textures;
    }

    private static string Key(string group, int index) => $"{group}-{index:D3}";

    private static string NameOf<T>(T entry) => entry switch
    {
        ICatalogueEntry item => item.Name,
        StarEntry star => star.Name,
        _ => "",
    };

    /// <summary>
    /// Finishes that only differ by their tint share one set of maps: each distinct map design is drawn once,
    /// its five maps together, and cached under the first finish of the set that uses it.
    /// </summary>
    private FinishPictures[] Finishes(string group, IReadOnlyList<FinishEntry> entries)
    {
        var maps = new Dictionary<FinishDesign, Texture2D[]>();
        var pictures = new FinishPictures[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var swatch = m_Store.Picture(Key(group, i), entry.Name, IconSize, () => FinishArt.Swatch(entry.Design, IconSize));
            if (!maps.TryGetValue(entry.MapDesign, out var shared))
                maps.Add(entry.MapDesign, shared = MapTextures(Key(group + "-maps", i), entry.MapDesign));
            pictures[i] = new FinishPictures(Sprite.Create(swatch), Sprite.Create(shared[0]), Sprite.Create(shared[1]), shared[2],
                Sprite.Create(shared[3]), Sprite.Create(shared[4]));
        }
        return pictures;
    }

    private Texture2D[] MapTextures(string key, FinishDesign design)
    {
        var name = design.Kind + " " + design.Seed;
        var names = s_MapNames.Select(map => name + " " + map).ToArray();
        return m_Store.Pictures(s_MapNames.Select(map => key + "-" + map.Replace(' ', '-')).ToArray(), names, FinishMapSize, () =>
        {
            using var drawn = FinishArt.Maps(design, FinishMapSize);
            SKBitmap[] bitmaps = [drawn.BaseColor, drawn.Metallic, drawn.Normal, drawn.Height, drawn.Occlusion];
            return bitmaps.Select((bitmap, i) => Texture2D.FromSkBitmap(bitmap, names[i])).ToArray();
        });
    }
}
