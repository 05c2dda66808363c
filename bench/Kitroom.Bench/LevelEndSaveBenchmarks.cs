using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Enums;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;
using SkiaSharp;

namespace Kitroom.Bench;

/// <summary>
/// The JPEG work of finished jerseys against libjpeg-turbo's own calls in the same run. Storing: the level-end
/// save (maps copied, encoded on other threads, Base64, the record written and handed to the store) and the part
/// of it the frame waits for; Skia's bundled encoder for comparison. Reading: one stored jersey put on a
/// material, from the record in the database to five textures, against decoding its five JPEGs.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LevelEndSaveBenchmarks
{
    private const int Quality = 75;

    private string m_Folder = "";
    private Material m_Jersey = null!;
    private JerseyCollectionManager m_Collection = null!;
    private Texture2D[] m_Maps = [];
    private byte[][] m_Jpegs = [];
    private byte[] m_Decoded = [];
    private TurboJpegBaseline m_Turbo = null!;
    private PrefUnit? m_Unit;
    private int m_StoredId;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = BenchSaves.Copy(0);
        GameLoop.Reset();
        m_Jersey = BenchSaves.PaintedJersey();
        m_Maps = BenchSaves.Maps(m_Jersey);
        m_Turbo = new TurboJpegBaseline();
        m_Jpegs = [.. m_Maps.Select(map => map.EncodeToJPG(Quality))];
        m_Decoded = new byte[BenchSaves.MapSize * BenchSaves.MapSize * 4];

        // One jersey stored in an earlier run: its record is in the file, not in memory.
        OpenStore();
        m_Collection.AddJerseyToCollection(m_Jersey, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar);
        m_StoredId = m_Collection.GetLastIdJersey();
        PrefStore.Close();
        GameLoop.Reset();
        OpenStore();
    }

    private void OpenStore()
    {
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(m_Folder)));
        var managers = new SceneObject("Progression");
        managers.AddComponent<JerseyProgressManager>();
        m_Collection = managers.AddComponent<JerseyCollectionManager>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Turbo.Dispose();
        BenchSaves.Discard(m_Folder);
    }

    [BenchmarkCategory("Store"), Benchmark(Baseline = true)]
    public int TurboJpegEncodesFiveMaps()
    {
        int bytes = 0;
        foreach (var map in m_Maps) bytes += m_Turbo.Encode(map.RawPixels.ToArray(), map.Width, map.Height, Quality).Length;
        return bytes;
    }

    [BenchmarkCategory("Store"), Benchmark]
    public int SkiaEncodesFiveMaps()
    {
        int bytes = 0;
        foreach (var map in m_Maps)
        {
            using var bitmap = map.ToSkBitmap();
            using var pixmap = bitmap.PeekPixels();
            using var data = pixmap.Encode(new SKJpegEncoderOptions(Quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore));
            bytes += (int)(data ?? throw new InvalidOperationException("Skia could not encode")).Size;
        }
        return bytes;
    }

    /// <summary>Everything the level end does to store the jersey, waited for to the end.</summary>
    [BenchmarkCategory("Store"), Benchmark]
    public void LevelEndSaveWhole()
    {
        m_Collection.AddJerseyToCollection(m_Jersey, JerseySportCategory.basketball, JerseyShapeCategory.longSleeveCollar, eShirt.Valdrenzo);
        PrefStore.DeleteKey(RecordKey());
    }

    /// <summary>What the frame in which the level ends waits for: the maps copied and the encoding started.</summary>
    [BenchmarkCategory("Frame"), Benchmark]
    public void LevelEndSaveOnTheMainThread()
    {
        m_Unit = PrefStore.BeginUnit();
        m_Collection.AddJerseyToCollection(m_Unit, m_Jersey, JerseySportCategory.basketball, JerseyShapeCategory.longSleeveCollar, eShirt.Valdrenzo);
    }

    [IterationCleanup(Target = nameof(LevelEndSaveOnTheMainThread))]
    public void FinishTheSave()
    {
        m_Unit?.CompleteNow();
        PrefStore.DeleteKey(RecordKey());
    }

    [BenchmarkCategory("Read"), Benchmark(Baseline = true)]
    public void TurboJpegDecodesFiveMaps()
    {
        foreach (byte[] jpeg in m_Jpegs) m_Turbo.Decode(jpeg, m_Decoded, BenchSaves.MapSize, BenchSaves.MapSize);
    }

    /// <summary>
    /// The same decoder, each map into a new buffer as a new texture needs: what the fresh memory and its
    /// collection cost, which no load of a new texture avoids.
    /// </summary>
    [BenchmarkCategory("Read"), Benchmark]
    public int TurboJpegDecodesFiveMapsIntoNewBuffers()
    {
        int bytes = 0;
        foreach (byte[] jpeg in m_Jpegs)
        {
            byte[] pixels = GC.AllocateUninitializedArray<byte>(BenchSaves.MapSize * BenchSaves.MapSize * 4);
            m_Turbo.Decode(jpeg, pixels, BenchSaves.MapSize, BenchSaves.MapSize);
            bytes += pixels.Length;
        }
        return bytes;
    }

    /// <summary>A jersey of the kit room dressed from the store: record read from the file, parsed, five maps decoded.</summary>
    [BenchmarkCategory("Read"), Benchmark]
    public Texture? DecodeStoredJersey()
    {
        var shown = new Material((Shader?)null);
        m_Collection.LoadTexture(shown, m_StoredId);
        return shown.GetTexture(Jersey.OcclusionSlot);
    }

    private string RecordKey() => "JerseyTexturesPf_" + m_Collection.GetLastIdJersey();
}
