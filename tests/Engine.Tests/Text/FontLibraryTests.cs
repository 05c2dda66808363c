/*
 * Checks how fonts are located, listed and loaded, partly against the real assets folder reached
 * through FontLibrary.Default and partly against throwaway folders. xUnit builds a new instance of
 * the class for each test, so the scratch folder made by the field initialiser belongs to one test
 * and goes away in Dispose. The tests of the real assets only read them; whatever is written goes
 * under the scratch folder.
 */
using Kitroom.Engine.Text;

namespace Kitroom.Engine.Tests.Text;

public sealed class FontLibraryTests : IDisposable
{
    // Every key of the on-screen keyboard's letter and digit pages, in both cases.
    private const string Lettering = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private readonly string _scratch = Directory.CreateTempSubdirectory("kitroom-fonts-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void Every_font_in_assets_loads_and_has_its_licence_beside_it()
    {
        var library = FontLibrary.Default;
        var readme = File.ReadAllText(Path.Combine(library.Directory, "README.md"));

        // A floor rather than an exact count, so fonts can be added freely, while an empty library
        // cannot slip past the loop below with nothing checked.
        Assert.True(library.Names.Count >= 7, "a UI font and six jersey faces");
        foreach (var name in library.Names)
        {
            var font = library.Get(name);
            Assert.False(string.IsNullOrWhiteSpace(font.FamilyName), name);
            Assert.True(font.HasGlyphs(Lettering), $"{name} lacks letters or digits");
            var licence = Path.Combine(library.Directory, name + ".LICENSE.txt");
            Assert.True(File.Exists(licence), $"{name} has no {Path.GetFileName(licence)}");
            Assert.Contains("License", File.ReadAllText(licence));
            Assert.Contains(Path.GetFileName(font.FilePath), readme);
        }
        Assert.Equal(FontLibrary.DefaultUiFontName, library.DefaultUiFont.Name);
    }

    [Fact]
    public void Fonts_are_found_by_name_and_loaded_once()
    {
        var library = FontLibrary.Default;

        Assert.Same(library.Get("bebasneue-bold"), library.Get("BebasNeue-Bold"));
        // Loading by path yields the instance the library handed out, so both routes share one
        // object per file.
        Assert.Same(library.Get("BebasNeue-Bold"), FontAsset.Load(Path.Combine(library.Directory, "BebasNeue-Bold.otf")));
        Assert.False(library.TryGet("NoSuchFont", out _));
        var missing = Assert.Throws<KeyNotFoundException>(() => library.Get("NoSuchFont"));
        Assert.Contains("BebasNeue-Bold", missing.Message);
        Assert.Null(library.DefaultUiFont.Fallback);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused()
    {
        var fake = Path.Combine(_scratch, "Fake.ttf");
        File.WriteAllText(fake, "not a font");

        Assert.Throws<InvalidDataException>(() => FontAsset.Load(fake));
        Assert.Throws<FileNotFoundException>(() => FontAsset.Load(Path.Combine(_scratch, "Missing.ttf")));
        // Listing does not depend on a file being loadable: the fake refused above still appears,
        // under its file name without the extension.
        Assert.Equal(["Fake"], new FontLibrary(_scratch).Names);
    }

    [Fact]
    public void The_fonts_folder_beside_the_program_wins_over_one_above_the_current_directory()
    {
        var program = Directory.CreateDirectory(Path.Combine(_scratch, "app")).FullName;
        var deep = Directory.CreateDirectory(Path.Combine(_scratch, "repo", "tests", "bin", "Debug")).FullName;
        var repoFonts = Directory.CreateDirectory(Path.Combine(_scratch, "repo", "assets", "fonts")).FullName;

        // From repo/tests/bin/Debug the search climbs three parents to repo, which holds
        // assets/fonts. The swapped call below shows the climb works from either argument.
        Assert.Equal(repoFonts, FontLibrary.FindFontsDirectory(program, deep));
        Assert.Equal(repoFonts, FontLibrary.FindFontsDirectory(deep, program));

        var besideProgram = Directory.CreateDirectory(Path.Combine(program, "assets", "fonts")).FullName;
        // Both candidates exist only from here on; creating this folder earlier would break the
        // two checks above, which need app to have no fonts.
        Assert.Equal(besideProgram, FontLibrary.FindFontsDirectory(program, deep));

        var nowhere = Directory.CreateDirectory(Path.Combine(_scratch, "nowhere")).FullName;
        Assert.Null(FontLibrary.FindFontsDirectory(nowhere, nowhere));
    }
}
