using System.Collections.Concurrent;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using SkiaSharp;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// Every picture of the catalogue, drawn once per run on first use (in parallel: each picture is independent,
/// so the result does not depend on the order) and shared by the records of every level.
/// </summary>
public sealed class CataloguePictures
{
    public const int IconSize = 192;
    public const int DecalSize = 256;
    public const int FabricSize = 512;
    public const int FinishMapSize = 256;

    private static readonly Lazy<CataloguePictures> s_Shared = new(() => new CataloguePictures(FontLibrary.Default));

    private CataloguePictures(FontLibrary fonts)
    {
        var typefaces = CatalogueData.Fonts.Select(f => SKTypeface.FromFile(fonts.Get(f.File).FilePath)).ToArray();
        FontAssets = CatalogueData.Fonts.Select(f => fonts.Get(f.File)).ToArray();
        var fontColor = new SKColor(0x1B, 0x3A, 0x6B);
        var typefaceOf = CatalogueData.Fonts.Zip(typefaces).ToDictionary(pair => pair.First, pair => pair.Second);
        // Every group at once: each is a parallel loop too, and the slow ones would otherwise wait in line.
        var cuts = Task.Run(() => Draw(CatalogueData.Cuts, c => CutArt.Icon(c.Shape, SportTrim(c), IconSize)));
        var swatches = Task.Run(() => Draw(CatalogueData.Fabrics, f => FabricArt.Swatch(f.Weave, IconSize)));
        var fabrics = Task.Run(() => Textures(CatalogueData.Fabrics, f => FabricArt.Texture(f.Weave, FabricSize), " fabric"));
        var drops = Task.Run(() => Draw(CatalogueData.Paints, p => PaintArt.Drop(SKColor.Parse(p.Hex), IconSize)));
        var finishes = new[] { CatalogueData.FinishesB, CatalogueData.FinishesC, CatalogueData.FinishesD }.Select(set => Task.Run(() => Finishes(set))).ToArray();
        var logos = Task.Run(() => Draw(CatalogueData.Logos, l => LogoArt.Crest(l.Design, typefaces[l.Font], DecalSize)));
        var stickers = new[] { CatalogueData.StickersA, CatalogueData.StickersB, CatalogueData.StickersC, CatalogueData.StickersD, CatalogueData.StickersE }
            .Select(set => Task.Run(() => Draw(set, s => StickerArt.Sticker(s.Design, typefaces[s.Font], DecalSize)))).ToArray();
        var samples = Task.Run(() => Draw(CatalogueData.Fonts, f => FontSampleArt.Sample(typefaceOf[f], "A7", fontColor, IconSize)));
        var stars = Task.Run(() => Draw(CatalogueData.Stars, s => ShirtPreviewArt.Preview(s.Look, typefaces[s.Font], DecalSize)));
        using (var white = PaintArt.White(4)) PaintBase = Texture2D.FromSkBitmap(white, "Paint base");
        CutIcons = cuts.Result;
        FabricSwatches = swatches.Result;
        FabricTextures = fabrics.Result;
        PaintDrops = drops.Result;
        FinishesB = finishes[0].Result;
        FinishesC = finishes[1].Result;
        FinishesD = finishes[2].Result;
        Logos = logos.Result;
        Stickers = stickers.Select(set => set.Result).ToArray();
        FontSamples = samples.Result;
        StarPreviews = stars.Result;
        foreach (var typeface in typefaces) typeface.Dispose();
    }

    /// <summary>The pictures of the game's catalogue with the fonts of assets/fonts.</summary>
    public static CataloguePictures Shared => s_Shared.Value;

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

    /// <summary>The trim of a cut icon tells its sport apart at a glance.</summary>
    private static SKColor SportTrim(CutEntry cut) => cut.Sport switch
    {
        Enums.JerseySportCategory.soccer => new SKColor(0x2F, 0x80, 0xED),
        Enums.JerseySportCategory.basketball => new SKColor(0xF2, 0x99, 0x4A),
        Enums.JerseySportCategory.americanfootball => new SKColor(0x27, 0xAE, 0x60),
        _ => new SKColor(0xEB, 0x57, 0x57),
    };

    private static Sprite[] Draw<T>(IReadOnlyList<T> entries, Func<T, SKBitmap> draw) =>
        Textures(entries, draw, "").Select(Sprite.Create).ToArray();

    private static Texture2D[] Textures<T>(IReadOnlyList<T> entries, Func<T, SKBitmap> draw, string suffix)
    {
        var textures = new Texture2D[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            using var bitmap = draw(entries[i]);
            textures[i] = Texture2D.FromSkBitmap(bitmap, NameOf(entries[i]) + suffix);
        });
        return textures;
    }

    private static string NameOf<T>(T entry) => entry switch
    {
        ICatalogueEntry item => item.Name,
        StarEntry star => star.Name,
        _ => "",
    };

    /// <summary>
    /// Finishes that only differ by their tint share one set of maps: each distinct map design is drawn once.
    /// </summary>
    private static FinishPictures[] Finishes(IReadOnlyList<FinishEntry> entries)
    {
        var maps = new ConcurrentDictionary<FinishDesign, Lazy<FinishMapTextures>>();
        var pictures = new FinishPictures[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            var entry = entries[i];
            using var swatch = FinishArt.Swatch(entry.Design, IconSize);
            var shared = maps.GetOrAdd(entry.MapDesign, design => new Lazy<FinishMapTextures>(() => MapTextures(design, design.Kind + " " + design.Seed))).Value;
            pictures[i] = new FinishPictures(Sprite.Create(Texture2D.FromSkBitmap(swatch, entry.Name)),
                shared.BaseColor, shared.Metallic, shared.Normal, shared.Height, shared.Occlusion);
        });
        return pictures;
    }

    private sealed record FinishMapTextures(Sprite BaseColor, Sprite Metallic, Texture2D Normal, Sprite Height, Sprite Occlusion);

    private static FinishMapTextures MapTextures(FinishDesign design, string name)
    {
        using var maps = FinishArt.Maps(design, FinishMapSize);
        return new FinishMapTextures(
            Sprite.Create(Texture2D.FromSkBitmap(maps.BaseColor, name + " base colour")),
            Sprite.Create(Texture2D.FromSkBitmap(maps.Metallic, name + " metallic")),
            Texture2D.FromSkBitmap(maps.Normal, name + " normal"),
            Sprite.Create(Texture2D.FromSkBitmap(maps.Height, name + " height")),
            Sprite.Create(Texture2D.FromSkBitmap(maps.Occlusion, name + " occlusion")));
    }
}
