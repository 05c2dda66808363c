/*
 * Checks JerseyCollectionManager against the preference store, where each finished jersey is a
 * JSON record under "JerseyTexturesPf_" plus its id, and "JerseyLastId" holds the last id given
 * out. The tests add jerseys, sometimes overwrite a record through PrefStore, and read the result
 * back through the manager. For a restart or a new level they destroy the manager and create
 * another over the same store, which then starts the earnings of the stored jerseys. Step and
 * StepSeconds move the time on, and what is earned shows up in the money of the progress manager.
 */
using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using Management;

namespace Kitroom.Game.Tests.Progression;

/// <summary>Finished jerseys: their stored record, reading them back, their maps on a material, their earnings.</summary>
public sealed class JerseyCollectionTests : ProgressionWorld
{
    /// <summary>
    /// In the order of a record's map members: base colour, metallic, normal, height, occlusion.
    /// The index also serves as the pattern seed in PaintedJersey.
    /// </summary>
    private static readonly string[] s_Slots = ["_MainTex", "_MetallicGlossMap", "_BumpMap", "_ParallaxMap", "_OcclusionMap"];

    private readonly JerseyProgressManager m_Progress;
    /// <summary>
    /// Not readonly, because several tests destroy the manager and put a new one here.
    /// </summary>
    private JerseyCollectionManager m_Collection;

    public JerseyCollectionTests()
    {
        // A custom jersey's earning is random. The fixed seed, set before anything is drawn, makes
        // each run see the same amounts.
        Rng.Seed(3);
        m_Progress = CreateProgress(new());
        m_Collection = Create<JerseyCollectionManager>();
    }

    /// <summary>A painted map: a render texture whose pixels were read back, a smooth pattern per slot.</summary>
    private static RenderTexture Painted(int size, int seed)
    {
        var map = new RenderTexture(size, size, "painted " + seed);
        // Writes into the texture that the map's Pixels property hands out afterwards, so the
        // manager finds these pixels when it stores the map.
        var pixels = map.ReadBackTarget();
        // Red and green swing slowly between 0.1 and 0.9 and blue rises along the diagonal. Such
        // smooth changes keep the JPEG error small, and the seed shifts the waves so that a map
        // loaded into the wrong slot can be noticed.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels.SetPixel(x, y, new Color(0.5f + 0.4f * MathF.Sin(x * 0.15f + seed), 0.5f + 0.4f * MathF.Cos(y * 0.1f + seed), (x + y) / (2f * size)));
        return map;
    }

    private static Material PaintedJersey(int size = 64)
    {
        var material = new Material((Shader?)null);
        for (int i = 0; i < s_Slots.Length; i++) material.SetTexture(s_Slots[i], Painted(size, i));
        return material;
    }

    [Fact]
    public void A_finished_jersey_is_stored_in_its_exact_form_with_standard_base64_of_a_quality_75_jpeg()
    {
        // The painting package keeps its content textures in the slots; a render texture is read back.
        var material = new Material((Shader?)null);
        var drawn = Painted(16, 0);
        var painted = Painted(8, 1).Pixels!;
        material.SetTexture("_MainTex", drawn);
        material.SetTexture("_BumpMap", painted);
        // This render texture was never read back, so it has no pixels: its map is stored as an
        // empty string and a warning is logged. The metallic and height slots are left unset and
        // are stored empty too.
        material.SetTexture("_OcclusionMap", new RenderTexture(4, 4));

        m_Collection.AddJerseyToCollection(material, JerseySportCategory.basketball, JerseyShapeCategory.longSleeveCollar, eShirt.Obarekun);

        // Built with the same encoder at quality 75, so the comparison pins the quality and the
        // text form, not the encoder's own output.
        string jpeg = Convert.ToBase64String(drawn.Pixels!.EncodeToJPG(75));
        // The whole text is compared, so the order of the members, enum values written as names
        // and the number format are all part of the stored form.
        Assert.Equal(
            "{\"id\":1,\"shapeCategory\":\"longSleeveCollar\",\"sportCategory\":\"basketball\",\"shirtType\":\"Obarekun\",\"moneyGain\":0.25," +
            "\"jerseyBaseColorTexture\":\"" + jpeg + "\",\"jerseyMetallicTexture\":\"\",\"jerseyNormalMapTexture\":\"" +
            Convert.ToBase64String(painted.EncodeToJPG(75)) + "\",\"jerseyHeightTexture\":\"\",\"jerseyOcclusionTexture\":\"\"}",
            Store.Entries["JerseyTexturesPf_1"].String);
        // Every JPEG begins with these three bytes.
        Assert.Equal([0xFF, 0xD8, 0xFF], Convert.FromBase64String(jpeg)[..3]);
        // Allows the standard alphabet with padding at the end; line breaks or the URL variant
        // would fail.
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", jpeg);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "AddJerseyToCollection"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "SaveJerseysTextureCollectionToPf"));
        Assert.Contains(Logged.Entries, e => e.Text.EndsWith(" MegaBytes Saved", StringComparison.Ordinal));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Map _OcclusionMap has no pixels to store"));
    }

    [Fact]
    public void The_first_jersey_gets_id_one_and_a_cut_of_another_sport_is_stored_as_its_number()
    {
        // Zero means that no jersey has been stored. Ids begin at 1, so no record exists under 0.
        Assert.Equal(0, m_Collection.GetLastIdJersey());

        // Without a material the maps are stored empty. The value 11 has no name in
        // JerseyShapeCategory, so its digits are written instead.
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.americanfootball, (JerseyShapeCategory)11);

        Assert.Equal(1, Store.Entries["JerseyLastId"].Int);
        Assert.False(PrefStore.HasKey("JerseyTexturesPf_0"));
        var record = m_Collection.GetJerseyTextures(1)!;
        Assert.Equal(("11", "americanfootball", "Custom", ""), (record.shapeCategory, record.sportCategory, record.shirtType, record.jerseyBaseColorTexture));
        Assert.Null(m_Collection.GetJerseyTextures(0));
    }

    public static TheoryData<eShirt, float> Gains => new()
    {
        { eShirt.Valdrenzo, 0.2f }, { eShirt.Castelvar, 0.2f }, { eShirt.Obarekun, 0.25f }, { eShirt.Montevarra, 0.3f },
        { eShirt.HarborHawks, 0.35f }, { eShirt.BayfrontSharks, 0.35f }, { eShirt.IroncladRams, 0.4f }, { eShirt.CanyonSuns, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_replica_earns_by_its_model(eShirt shirt, float gain)
    {
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, shirt);
        Assert.Equal(gain, m_Collection.GetJerseyTextures(1)!.moneyGain);
    }

    [Fact]
    public void A_custom_design_earns_a_small_random_amount()
    {
        // The shirt argument is left out, which makes these custom designs.
        for (int i = 0; i < 20; i++) m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar);
        var gains = Enumerable.Range(1, 20).Select(id => m_Collection.GetJerseyTextures(id)!.moneyGain).ToList();
        Assert.All(gains, g => Assert.InRange(g, 0.01f, 0.05f));
        // More than ten different amounts among twenty rule out a constant or a choice from a few
        // fixed values.
        Assert.True(gains.Distinct().Count() > 10);
    }

    [Fact]
    public void The_store_lists_the_jerseys_of_a_sport_and_model_newest_first_or_oldest_first()
    {
        Store4();

        // Without a shirt argument only custom jerseys are listed, so the replica 2 is absent, and
        // 3 belongs to basketball. False puts the newest first.
        Assert.Equal([4, 1], m_Collection.GetLastsJersey(JerseySportCategory.soccer, false).Select(r => r.id));
        Assert.Equal([1, 4], m_Collection.GetLastsJersey(JerseySportCategory.soccer, true).Select(r => r.id));
        Assert.Equal([2], m_Collection.GetLastsJersey(JerseySportCategory.soccer, true, eShirt.Valdrenzo).Select(r => r.id));
        Assert.Empty(m_Collection.GetLastsJersey(JerseySportCategory.baseball, true));
    }

    [Fact]
    public void A_record_that_does_not_parse_is_skipped_with_a_warning_everywhere()
    {
        Assert.Equal(0f, m_Collection.GetJerseysTotalRevenue());
        Store4();
        // The total and the gain of jersey 2 are taken now, because the gain cannot be read once
        // its record is overwritten.
        float before = m_Collection.GetJerseysTotalRevenue();
        float Valdrenzo = m_Collection.GetJerseyTextures(2)!.moneyGain;
        // Valid JSON, but with text where a number belongs, which makes the whole record
        // unreadable.
        PrefStore.SetString("JerseyTexturesPf_2", "{\"id\":2,\"moneyGain\":\"lots\"}");

        Assert.Empty(m_Collection.GetLastsJersey(JerseySportCategory.soccer, true, eShirt.Valdrenzo));
        // Subtracting a float from a sum may round differently from adding up the rest, so five
        // decimals are compared.
        Assert.Equal(before - Valdrenzo, m_Collection.GetJerseysTotalRevenue(), 5);
        Assert.Null(m_Collection.GetJerseyTextures(2));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Finished jersey 2 cannot be read; skipped"));
    }

    /// <summary>
    /// Each text replaces the record of jersey 4. The first seven fail on syntax or on a member's
    /// type. In the last one, 1e39 is beyond the largest float, about 3.4e38, so it is no finite
    /// amount.
    /// </summary>
    public static TheoryData<string> Broken => new()
    {
        "",
        "{",
        "[1,2]",
        "{\"id\":1} trailing",
        "{\"id\":1,\"jerseyBaseColorTexture\":12}",
        "{\"id\":1.5}",
        "{\"id\":1,\"shirtType\":{\"a\":1}}",
        // Sound JSON, but no jersey the store can keep: another id than its key's, none, or an earning that is not
        // a finite amount of zero or more.
        "{\"id\":5,\"sportCategory\":\"soccer\",\"shirtType\":\"Custom\",\"moneyGain\":0.02}",
        "{\"id\":0,\"sportCategory\":\"soccer\",\"shirtType\":\"Custom\",\"moneyGain\":0.02}",
        "{\"id\":4,\"sportCategory\":\"soccer\",\"shirtType\":\"Custom\",\"moneyGain\":-0.5}",
        "{\"id\":4,\"sportCategory\":\"soccer\",\"shirtType\":\"Custom\",\"moneyGain\":1e39}",
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Results_follow_what_the_store_holds_now(string broken)
    {
        Store4();
        // Reading before the record changes matters: a result remembered from this call would show
        // up as a stale one below.
        Assert.Equal(2, m_Collection.GetLastsJersey(JerseySportCategory.soccer, true).Count);

        PrefStore.SetString("JerseyTexturesPf_4", broken);
        Assert.Single(m_Collection.GetLastsJersey(JerseySportCategory.soccer, true));

        // A record written again under the same key is read again, members in any order, unknown ones ignored.
        PrefStore.SetString("JerseyTexturesPf_4", "{\"moneyGain\":1.5,\"extra\":[1,{\"x\":null}],\"sportCategory\":\"soccer\",\"shirtType\":\"Custom\",\"id\":4,\"jerseyHeightTexture\":null}");
        // The jersey returns once its record is sound again, so an earlier failure must not be
        // remembered for the key.
        Assert.Equal([1, 4], m_Collection.GetLastsJersey(JerseySportCategory.soccer, true).Select(r => r.id));
        Assert.Equal(1.5f, m_Collection.GetJerseyTextures(4)!.moneyGain);
    }

    [Fact]
    public void A_stored_jersey_loaded_onto_a_material_matches_its_source_within_jpeg_error()
    {
        var source = PaintedJersey();
        m_Collection.AddJerseyToCollection(source, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveCollar);
        var shown = new Material((Shader?)null);

        m_Collection.LoadTexture(shown, m_Collection.GetLastsJersey(JerseySportCategory.soccer, true)[0]);

        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Loading Texture"));
        foreach (string slot in s_Slots)
        {
            // The source slot holds a render texture and the loaded one must hold a plain texture,
            // so the pixels are compared through the source's Pixels.
            var original = ((RenderTexture)source.GetTexture(slot)!).Pixels!;
            var loaded = Assert.IsType<Texture2D>(shown.GetTexture(slot));
            Assert.Equal((original.Width, original.Height), (loaded.Width, loaded.Height));
            var (mean, max) = Difference(original, loaded);
            // JPEG loses detail, so equality cannot be asked for. Out of 255 levels the average
            // error must stay below 3 and the worst below 24.
            Assert.True(mean < 3 && max < 24, $"{slot}: mean {mean:F1}, max {max}");
        }
    }

    [Fact]
    public void Empty_maps_leave_the_material_as_it_is_and_broken_maps_are_skipped()
    {
        var source = PaintedJersey(16);
        m_Collection.AddJerseyToCollection(source, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveCollar);
        var record = m_Collection.GetJerseyTextures(1)!;
        // The record is changed in memory after reading, so LoadTexture must go by the maps of the
        // object it is given. The three faults differ: no map, text that is not base64, and base64
        // that holds no picture.
        record.jerseyMetallicTexture = "";
        record.jerseyNormalMapTexture = "not base64!";
        record.jerseyHeightTexture = Convert.ToBase64String("not a picture"u8.ToArray());
        // One marker texture goes into every slot; finding the same reference afterwards proves
        // that the slot was not touched.
        var kept = new Texture2D(2, 2);
        var shown = new Material((Shader?)null);
        foreach (string slot in s_Slots) shown.SetTexture(slot, kept);

        m_Collection.LoadTexture(shown, record);

        // The first and the last map are intact. That the last one loads shows that a broken map
        // does not stop those after it.
        Assert.NotSame(kept, shown.GetTexture("_MainTex"));
        Assert.NotSame(kept, shown.GetTexture("_OcclusionMap"));
        Assert.Same(kept, shown.GetTexture("_MetallicGlossMap"));
        Assert.Same(kept, shown.GetTexture("_BumpMap"));
        Assert.Same(kept, shown.GetTexture("_ParallaxMap"));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Map _BumpMap of finished jersey 1 cannot be read; skipped"));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Map _ParallaxMap of finished jersey 1 cannot be read; skipped"));
    }

    [Fact]
    public void Every_readable_stored_jersey_earns_once_per_period_while_the_manager_lives()
    {
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Valdrenzo);
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Obarekun);
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Valdrenzo);
        // Broken before the new manager exists, so that manager meets an unreadable record while
        // starting the earnings.
        PrefStore.SetString("JerseyTexturesPf_3", "{broken");
        // The next level's scene: a new manager starts the loops of what is stored.
        Kitroom.Engine.Scene.Objects.DestroyImmediate(m_Collection.SceneObject);
        m_Collection = Create<JerseyCollectionManager>(c => c.timeMoneyEarning = 10);
        var heard = new List<int>();
        m_Collection.OnAddMoneyJersey += heard.Add;

        // The first earning falls within the first second, and with a period of 10 the second one
        // is still far off.
        StepSeconds(1.1);

        Assert.Equal([1, 2], heard.Order());
        // 0.2 for Valdrenzo plus 0.25 for Obarekun. Had the broken third jersey earned, the sum
        // would be 0.65.
        Assert.Equal(0.45m, m_Progress.money);
        // One more period passes, so each of the two readable jerseys earns a second time.
        StepSeconds(10);
        Assert.Equal(4, heard.Count);
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Finished jersey 3 cannot be read; skipped"));
    }

    /// <summary>
    /// At 60 frames a second a period of 0.25 gives 15 frames and 1 gives 60. A period of 0 still
    /// earns only once per frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void Each_jersey_earns_once_its_wait_is_over_then_every_period_once_a_frame_at_most(float period, int framesApart)
    {
        for (int i = 0; i < 12; i++)
            m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, i % 2 == 0 ? eShirt.Custom : eShirt.Valdrenzo);
        Kitroom.Engine.Scene.Objects.DestroyImmediate(m_Collection.SceneObject);
        m_Collection = Create<JerseyCollectionManager>(c => c.timeMoneyEarning = period);
        var frames = new Dictionary<int, List<int>>();
        int frame = 0;
        // The handler captures the variable frame itself, which the loop below advances, so each
        // earning is noted under the frame that is running. The first earning of a jersey creates
        // its list.
        m_Collection.OnAddMoneyJersey += id => (frames.TryGetValue(id, out var list) ? list : frames[id] = []).Add(frame);
        decimal before = m_Progress.money;

        // 150 frames are 2.5 seconds. Even with a period of 60 and a first earning at frame 61,
        // the second comes at 121, so there is a gap to measure.
        for (frame = 1; frame <= 150; frame++) Step();

        // The loop below sees only jerseys that earned, so one that never did has to be caught
        // here.
        Assert.Equal(12, frames.Count);
        foreach (var (id, earned) in frames)
        {
            // The first earning within the first second, then exactly a period apart.
            Assert.InRange(earned[0], 1, 61);
            Assert.All(earned.Zip(earned.Skip(1)), pair => Assert.Equal(framesApart, pair.Second - pair.First));
        }
        // Each gain is turned into a decimal before it is multiplied, so the expected sum carries
        // no float rounding and can be compared exactly.
        decimal expected = frames.Sum(pair => pair.Value.Count * (decimal)m_Collection.GetJerseyTextures(pair.Key)!.moneyGain);
        Assert.Equal(expected, m_Progress.money - before);
    }

    /// <summary>
    /// The records end at 4. Counting up to int.MaxValue would take practically forever, -7 would
    /// reach no record, and 1 would miss three of them.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-7)]
    [InlineData(1)]
    public void A_last_id_out_of_step_with_the_records_neither_hangs_nor_stops_the_earning_and_is_repaired(int lastId)
    {
        Store4();
        PrefStore.SetInt("JerseyLastId", lastId);
        // The stored number is changed first and the manager replaced afterwards, so the new one
        // starts with the wrong last id.
        Kitroom.Engine.Scene.Objects.DestroyImmediate(m_Collection.SceneObject);
        m_Collection = Create<JerseyCollectionManager>();
        var heard = new List<int>();
        m_Collection.OnAddMoneyJersey += heard.Add;

        StepSeconds(1.05);
        // Distinct allows for a default period short enough that a jersey earns more than once in
        // this time.
        Assert.Equal([1, 2, 3, 4], heard.Distinct().Order());
        Assert.Equal([1, 4], m_Collection.GetLastsJersey(JerseySportCategory.soccer, true).Select(r => r.id));

        // The next jersey takes the first id above every record, and the last id follows it.
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar);
        // The id comes from the highest record, 4 + 1 = 5. Adding one to the stored number would
        // give 2 for 1, and would overflow for int.MaxValue.
        Assert.Equal(5, PrefStore.GetInt("JerseyLastId"));
        Assert.Equal(5, m_Collection.GetLastsJersey(JerseySportCategory.soccer, false)[0].id);
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "JerseyLastId " + lastId + " is out of range; the next jersey takes id 5"));
    }

    [Fact]
    public void A_restarted_game_lists_sums_and_earns_from_the_records_heads_and_reads_maps_only_when_shown()
    {
        for (int i = 0; i < 3; i++) m_Collection.AddJerseyToCollection(PaintedJersey(), JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveCollar);
        float revenue = m_Collection.GetJerseysTotalRevenue();
        RestartStore();
        Kitroom.Engine.Scene.Objects.DestroyImmediate(m_Collection.SceneObject);
        m_Collection = Create<JerseyCollectionManager>();

        StepSeconds(1.05);
        var listed = m_Collection.GetLastsJersey(JerseySportCategory.soccer, false);
        Assert.Equal([3, 2, 1], listed.Select(r => r.id));
        Assert.Equal(revenue, m_Collection.GetJerseysTotalRevenue());
        // Listing, summing and earning have all happened by now, and none of them may have caused
        // a deferred read.
        Assert.Equal(0, Store.DeferredReads);

        var shown = new Material((Shader?)null);
        m_Collection.LoadTexture(shown, listed[0]);
        // One read serves all five maps of the jersey.
        Assert.Equal(1, Store.DeferredReads);
        Assert.All(s_Slots, slot => Assert.IsType<Texture2D>(shown.GetTexture(slot)));
    }

    [Fact]
    public void A_row_of_slots_shows_the_newest_jersey_that_lands_in_each()
    {
        // Gives ids 1 to 7 to custom jerseys; the replica added next gets 8.
        for (int i = 0; i < 7; i++) m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar);
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Valdrenzo);

        // Hung oldest first, jersey i goes to slot i mod 3: 7 ends in slot 0, 5 in slot 1, 6 in slot 2.
        Assert.Equal([7, 5, 6], m_Collection.GetJerseysShownInSlots(JerseySportCategory.soccer, eShirt.Custom, 3).Select(r => r!.id));
        // A single jersey fills slot 0, and the slot without one holds null, so the result has as
        // many entries as there are slots.
        Assert.Equal([8, null], m_Collection.GetJerseysShownInSlots(JerseySportCategory.soccer, eShirt.Valdrenzo, 2).Select(r => r?.id));
        // No slots means an empty result; the remainder by zero must not be reached.
        Assert.Empty(m_Collection.GetJerseysShownInSlots(JerseySportCategory.soccer, eShirt.Custom, 0));
        // Counting without a model covers custom jerseys only, so the replica 8 is left out.
        Assert.Equal(7, m_Collection.CountJerseys(JerseySportCategory.soccer));
    }

    [Fact]
    public void Deleting_the_collection_removes_every_record_but_keeps_the_last_id()
    {
        Store4();
        m_Collection.DeleteCollection();

        Assert.Equal(4, Store.Entries["JerseyLastId"].Int);
        // Looks at every key with the prefix, so a record left behind under any id would be found.
        Assert.DoesNotContain(Store.Entries.Keys, k => k.StartsWith("JerseyTexturesPf_", StringComparison.Ordinal));
        Assert.Equal(0f, m_Collection.GetJerseysTotalRevenue());
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Delete Jersey Collection"));
    }

    /// <summary>
    /// Stores ids 1 to 4 in this order: custom soccer, Valdrenzo soccer, custom basketball, custom
    /// soccer. Tests refer to these ids, so reordering the calls breaks them.
    /// </summary>
    private void Store4()
    {
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar);
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Valdrenzo);
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.basketball, (JerseyShapeCategory)8);
        m_Collection.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.longSleeveVneck);
    }

    /// <summary>
    /// Gives the mean and the largest difference over the colour values of two pictures. Both must
    /// have the same size, which the caller checks first, because the loop follows the length of
    /// the first.
    /// </summary>
    private static (double Mean, int Max) Difference(Texture2D a, Texture2D b)
    {
        var pa = a.RawPixels;
        var pb = b.RawPixels;
        long sum = 0;
        int max = 0, count = 0;
        for (int o = 0; o < pa.Length; o += 4)
        {
            // Only red, green and blue are compared, as a JPEG stores no alpha.
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(pa[o + c] - pb[o + c]);
                sum += d;
                max = Math.Max(max, d);
                count++;
            }
        }
        return (sum / (double)count, max);
    }
}
