using Enums;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Text;
using Kitroom.Engine.Timing;
using Management;
using SkiaSharp;

namespace Kitroom.Bench;

/// <summary>
/// Saves as a player's would be after many levels: every jersey stored through the game's own storing path, with
/// five real 512 × 512 maps (a shirt, a fabric, a finish), so records are about 200 000 characters. Building one
/// takes a while, so each size is built once and kept under the temp folder.
/// </summary>
internal static class BenchSaves
{
    public const int MapSize = 512;
    private const string Version = "v1";

    /// <summary>The data folder of a save holding <paramref name="jerseys"/> finished jerseys (and the catalogue's keys).</summary>
    public static string Folder(int jerseys)
    {
        string folder = Path.Combine(Path.GetTempPath(), "kitroom-bench-saves", Version + "-" + jerseys);
        string done = Path.Combine(folder, "complete");
        if (File.Exists(done)) return folder;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        Console.WriteLine($"// building a save of {jerseys} jerseys in {folder}");
        // A line per stored map would cost more than storing it.
        Log.ClearSinks();
        GameLoop.Reset();
        PrefStore.Open(new SqlitePrefBackend(DataFolder.PrefsPath(folder)));
        var managers = new SceneObject("Progression");
        managers.AddComponent<JerseyProgressManager>();
        var collection = managers.AddComponent<JerseyCollectionManager>();
        var jersey = PaintedJersey();
        for (int i = 0; i < jerseys; i++)
        {
            var sport = (JerseySportCategory)(i % 4);
            var shirt = i % 5 == 4 ? eShirt.Valdrenzo : eShirt.Custom;
            collection.AddJerseyToCollection(jersey, sport, JerseyShapeCategory.shortSleeveNoCollar, shirt);
        }
        PrefStore.Close();
        GameLoop.Reset();
        File.WriteAllText(done, jerseys.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return folder;
    }

    /// <summary>A copy of a kept save, for a run that writes to it.</summary>
    public static string Copy(int jerseys)
    {
        string copy = Path.Combine(Path.GetTempPath(), "kitroom-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (string file in Directory.GetFiles(Folder(jerseys), "prefs.db*"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>After a run on a copy: the store closed, a fresh world, and the copy deleted.</summary>
    public static void Discard(string copy)
    {
        PrefStore.Close();
        GameLoop.Reset();
        Directory.Delete(copy, recursive: true);
    }

    /// <summary>Five maps as a painted jersey's material holds them.</summary>
    public static Material PaintedJersey()
    {
        var font = SKTypeface.FromFile(FontLibrary.Default.Get("BebasNeue-Bold").FilePath);
        var shirt = new ShirtDesign(new GarmentShape(JerseySleeves.Short, JerseyNeck.Crew), ShirtPattern.Stripes,
            SKColor.Parse("#C62828"), SKColor.Parse("#FFFFFF"), SKColor.Parse("#212121"), 9, "Valdrenzo");
        using var maps = FinishArt.Maps(CatalogueData.FinishesC[0].Design, MapSize);
        var material = new Material((Shader?)null);
        using (var colour = ShirtPreviewArt.Preview(shirt, font, MapSize)) material.SetTexture(Jersey.MainTextureSlot, Texture2D.FromSkBitmap(colour));
        material.SetTexture(Jersey.MetallicSlot, Texture2D.FromSkBitmap(maps.Metallic));
        material.SetTexture(Jersey.NormalSlot, Texture2D.FromSkBitmap(maps.Normal));
        material.SetTexture(Jersey.HeightSlot, Texture2D.FromSkBitmap(maps.Height));
        using (var fabric = FabricArt.Texture(FabricWeave.Mesh, MapSize)) material.SetTexture(Jersey.OcclusionSlot, Texture2D.FromSkBitmap(fabric));
        return material;
    }

    /// <summary>The material's five maps, in record order.</summary>
    public static Texture2D[] Maps(Material material) =>
        [.. new[] { Jersey.MainTextureSlot, Jersey.MetallicSlot, Jersey.NormalSlot, Jersey.HeightSlot, Jersey.OcclusionSlot }
            .Select(slot => (Texture2D)material.GetTexture(slot)!)];
}
