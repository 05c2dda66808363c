/*
 * Runs the content cache through its users: CataloguePictures for pictures, JerseyModels for
 * meshes, DrawnArt and RoomTiles for interface art, and GameContent, which joins pictures, models
 * and cache. A new start is imitated by opening new objects on the same folder, so whatever is not
 * made again must have come from disk. Pictures are lazy: pixels are drawn or read when first
 * asked for, which is why tests touch the pixels before they look at DrawnCount or ReadCount.
 */
using System.Numerics;
using Enums;
using Kitroom.Content.Caching;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Jerseys;
using Kitroom.Content.Startup;
using Kitroom.Content.Store;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using Kitroom.Game.Tests.Host;
using SkiaSharp;

namespace Kitroom.Game.Tests.Startup;

/// <summary>
/// Two starts of the game against one data folder: what the first one draws and generates, the second reads
/// back exactly; what is damaged on disk is made again; a folder that cannot be written costs only a log line.
/// </summary>
public sealed class ContentCacheTests : GameWorld
{
    /// <summary>
    /// Names the subfolder that holds the entries, so starts with different versions do not share
    /// them.
    /// </summary>
    private const string Version = "0123456789abcdef";
    private readonly string m_DataFolder = Path.Combine(Path.GetTempPath(), "kitroom-cache-test-" + Guid.NewGuid().ToString("N"));

    public ContentCacheTests() => Directory.CreateDirectory(m_DataFolder);

    public override void Dispose()
    {
        Directory.Delete(m_DataFolder, recursive: true);
        base.Dispose();
    }

    /// <summary>A sticker, the five maps of a finish, a fabric and a star preview: one of every way pictures are made.</summary>
    private static Texture2D[] Shown(CataloguePictures p)
    {
        var finish = p.FinishesC[0];
        return [p.Stickers[1][2].Texture, finish.Swatch.Texture, finish.BaseColor.Texture, finish.Metallic.Texture, finish.Normal,
            finish.Height.Texture, finish.Occlusion.Texture, p.FabricTextures[3], p.StarPreviews[5].Texture];
    }

    /// <summary>
    /// The returned pictures have no pixels in memory and their counters at zero, as at a real
    /// launch.
    /// </summary>
    private CataloguePictures Start(string version = Version) => new(FontLibrary.Default, ContentCache.Open(m_DataFolder, version));

    [Fact]
    public void A_second_start_reads_what_the_first_drew_and_generated_byte_for_byte()
    {
        var first = Start();
        Assert.All(Shown(first), t => Assert.False(t.HasPixels));
        // Asking for RawPixels is what triggers the drawing, and ToArray copies the bytes for the
        // later comparison.
        var drawn = Shown(first).Select(t => t.RawPixels.ToArray()).ToList();
        // One for each texture in Shown: a sticker, the swatch and five maps of a finish, a fabric
        // and a star preview.
        Assert.Equal(9, first.DrawnCount);
        var firstModels = new JerseyModels(ContentCache.Open(m_DataFolder, Version));
        firstModels.Make(1);
        Assert.Equal(1, firstModels.GeneratedCount);

        var second = Start();
        Assert.Equal(drawn, Shown(second).Select(t => t.RawPixels.ToArray()));
        Assert.Equal((0, 9), (second.DrawnCount, second.ReadCount));
        var secondModels = new JerseyModels(ContentCache.Open(m_DataFolder, Version));
        // Get is called without Make on the second set, so the model has to be read from the entry
        // the first set left.
        AssertSameModel(firstModels.Get(1), secondModels.Get(1));
        Assert.Equal(0, secondModels.GeneratedCount);

        // A new build of the game starts a cache of its own and clears the old one away.
        var rebuilt = Start("fedcba9876543210");
        // One picture is enough: it was kept under the old version, yet it has to be drawn again
        // under the new one.
        _ = Shown(rebuilt)[0].RawPixels;
        Assert.Equal(1, rebuilt.DrawnCount);
        ContentCache.Open(m_DataFolder, "fedcba9876543210").RemoveLeftovers();
        Assert.False(Directory.Exists(Path.Combine(m_DataFolder, ContentCache.FolderName, Version)));
    }

    [Fact]
    public void Interface_art_is_drawn_when_first_shown_and_a_later_start_reads_it_back()
    {
        // DrawnArt takes no cache argument; it works with the content set up here, so this call
        // must come before any art is requested.
        var cache = GameContent.UseDataFolder(m_DataFolder).Cache;
        int drawn = 0;
        // The counter rises only when the art is really drawn, which separates drawing from
        // reading back.
        SKBitmap Badge()
        {
            drawn++;
            var bitmap = new SKBitmap(8, 4, SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(new SKColor(250, 120, 20));
            return bitmap;
        }

        var first = DrawnArt.Texture("test-badge", 8, 4, Badge);
        // Asking for the texture gives a handle without pixels; drawing waits for GetPixels.
        Assert.Equal((false, 0), (first.HasPixels, drawn));
        var pixels = first.GetPixels();
        Assert.Equal(1, drawn);
        // Without the wait the second texture could be asked for before the entry exists, and the
        // badge would be drawn twice.
        WaitForEntry(cache, "art-test-badge");

        var again = DrawnArt.Texture("test-badge", 8, 4, Badge);
        Assert.Equal(pixels, again.GetPixels());
        Assert.Equal(1, drawn);
        Assert.Equal(TextureWrapMode.Clamp, again.WrapMode);
    }

    [Fact]
    public void The_room_tiles_are_drawn_once_and_a_later_start_reads_them_back_still_repeating_and_trilinear()
    {
        var cache = GameContent.UseDataFolder(m_DataFolder).Cache;
        int drawn = 0;
        // The result is indexed by sport category, and each sport's tile is drawn by the same
        // callback with that sport's look.
        Texture2D[] Tiles() => RoomTiles.PerSport("test-tile", 8, 4, (c, look) =>
        {
            drawn++;
            c.Clear(look.Wall);
        });

        var first = Tiles();
        Assert.Equal(0, drawn);
        var pixels = first[(int)JerseySportCategory.basketball].GetPixels();
        // One draw, not one per sport: tiles whose pixels nobody asks for cost nothing.
        Assert.Equal(1, drawn);
        WaitForEntry(cache, "art-test-tile basketball");

        var again = Tiles()[(int)JerseySportCategory.basketball];
        Assert.Equal(pixels, again.GetPixels());
        Assert.Equal(1, drawn);
        // Wrapping and filtering must hold for a tile read back too, or the walls would stop
        // repeating; the badge above is clamped instead.
        Assert.Equal((TextureWrapMode.Repeat, TextureFilterMode.Trilinear), (again.WrapMode, again.FilterMode));
    }

    /// <summary>Art is kept off the main thread: its entry appears shortly after it was first shown.</summary>
    private static void WaitForEntry(ContentCache cache, string key)
    {
        // The deadline turns an entry that never appears into a failure naming its key instead of
        // a hang.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!cache.Contains(key) && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.True(cache.Contains(key), $"no cache entry {key}");
    }

    public static TheoryData<string> Damages => ["flipped byte", "cut short", "empty", "not an entry"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_made_again_never_shown_broken(string damage)
    {
        // This first start also leaves the entry on disk that is damaged below.
        var expected = Shown(Start())[0].RawPixels.ToArray();
        var entry = Directory.GetFiles(Path.Combine(m_DataFolder, ContentCache.FolderName, Version), "sticker-b-002*").Single();
        var bytes = File.ReadAllBytes(entry);
        // The flipped byte leaves the length unchanged: the byte 100 from the end has one bit
        // inverted and the rest is copied, so only a check of the content can notice it. The other
        // cases lose half the data, all of it, or the entry's form.
        File.WriteAllBytes(entry, damage switch
        {
            "flipped byte" => [.. bytes[..^100], (byte)(bytes[^100] ^ 0x10), .. bytes[^99..]],
            "cut short" => bytes[..(bytes.Length / 2)],
            "empty" => [],
            _ => "not a picture at all"u8.ToArray(),
        });

        var again = Start();
        Assert.Equal(expected, Shown(again)[0].RawPixels.ToArray());
        // The damaged entry counts as absent: the picture is drawn once and matches the original
        // bytes.
        Assert.Equal(1, again.DrawnCount);
        Assert.True(Logged.Contains(LogLevel.Warning, "sticker-b-002 is damaged"));
        // Made again and kept whole: the next start reads it.
        var third = Start();
        Assert.Equal(expected, Shown(third)[0].RawPixels.ToArray());
        Assert.Equal(0, third.DrawnCount);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_starts_with_everything_made_in_memory()
    {
        // A file where the cache folder would go: nothing can be created under it.
        File.WriteAllText(Path.Combine(m_DataFolder, ContentCache.FolderName), "in the way");
        // The cache is opened through a callback, and opening must not throw although its folder
        // cannot be created.
        var content = new GameContent(() => ContentCache.Open(m_DataFolder, Version));

        content.Models.Make(JerseyCuts.DefaultCut);
        var shown = Shown(content.Pictures);

        Assert.False(content.Cache.IsWritable);
        Assert.True(content.Models.Get(JerseyCuts.DefaultCut).Body.VertexCount > 0);
        Assert.All(shown, t => Assert.True(t.RawPixels.ToArray().Any(b => b != 0), t.Name + " is empty"));
        // Nothing could be read back, so every texture shown was drawn.
        Assert.Equal(shown.Length, content.Pictures.DrawnCount);
        // Many entries fail to be kept here, but the log gets a single line, and it is not an
        // error.
        Assert.Single(Logged.Entries, e => e.Text.Contains("Cannot keep drawn pictures and models", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Filling_the_cache_leaves_nothing_for_a_later_start_to_make()
    {
        var content = new GameContent(() => ContentCache.Open(m_DataFolder, Version));
        content.FillCache(Environment.ProcessorCount, CancellationToken.None);
        // Filling writes to disk without leaving these pixels in memory.
        Assert.All(Shown(content.Pictures), t => Assert.False(t.HasPixels));

        var later = Start();
        var models = new JerseyModels(ContentCache.Open(m_DataFolder, Version));
        // Reading the pixels forces each lazy picture to load; otherwise DrawnCount would be zero
        // without proving anything.
        foreach (var p in Shown(later).Concat(later.CutIcons.Select(s => s.Texture))) _ = p.RawPixels;
        for (int cut = 0; cut < models.Count; cut++) models.Make(cut);
        _ = models.IroningFilm.VertexCount;

        Assert.Equal(0, later.DrawnCount);
        Assert.Equal(0, models.GeneratedCount);
        // One file for each picture key and each jersey cut, plus one for the ironing film. A
        // surplus or missing entry breaks the sum.
        Assert.Equal(later.CacheKeys.Count() + models.Count + 1,
            Directory.GetFiles(Path.Combine(m_DataFolder, ContentCache.FolderName, Version), "*" + ContentCache.EntryExtension).Length);
    }

    /// <summary>
    /// Compares exactly, without tolerance, because a mesh read from the cache must match the
    /// generated one bit for bit. It expects a model with a collar.
    /// </summary>
    private static void AssertSameModel(JerseyModel expected, JerseyModel actual)
    {
        foreach (var (e, a) in new[] { (expected.Body, actual.Body), (expected.Collar!, actual.Collar!) })
        {
            Assert.Equal(e.Name, a.Name);
            Assert.Equal(e.Vertices, a.Vertices);
            Assert.Equal(e.Normals, a.Normals);
            Assert.Equal(e.Tangents, a.Tangents);
            Assert.Equal(e.UV, a.UV);
            Assert.Equal(e.Triangles, a.Triangles);
            Assert.Equal(e.Bounds, a.Bounds);
            Assert.Equal(e.BlendShapeCount, a.BlendShapeCount);
            // Folded halfway on every shape, and fully on the last: the same shape to the last bit.
            foreach (var weights in new[] { new[] { 50f, 50f, 50f }, [100f, 100f, 100f] })
            {
                // Each mesh writes into arrays of its own, so the results can be compared after
                // both have been evaluated.
                var (pe, pa) = (new Vector3[e.VertexCount], new Vector3[a.VertexCount]);
                var (ne, na) = (new Vector3[e.VertexCount], new Vector3[a.VertexCount]);
                e.EvaluateBlendShapes(weights, pe, ne, []);
                a.EvaluateBlendShapes(weights, pa, na, []);
                Assert.Equal(pe, pa);
                Assert.Equal(ne, na);
            }
        }
    }
}
