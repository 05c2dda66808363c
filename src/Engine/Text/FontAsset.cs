using System.Text;
using SkiaSharp;

namespace Kitroom.Engine.Text;

/// <summary>
/// A font file (TrueType or OpenType) ready to render. Each file is loaded once and shared: loading the same
/// path again returns the same asset, so assets compare by reference.
/// </summary>
public sealed class FontAsset
{
    private static readonly Dictionary<string, FontAsset> s_ByPath = new(StringComparer.Ordinal);
    private static readonly Lock s_Lock = new();

    private FontAsset(string path, SKTypeface typeface)
    {
        FilePath = path;
        Typeface = typeface;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        FamilyName = typeface.FamilyName;
    }

    /// <summary>The file name without extension, e.g. "OpenSans-Bold": the name fonts are looked up by.</summary>
    public string Name { get; }

    /// <summary>The family name the font file gives itself.</summary>
    public string FamilyName { get; }

    /// <summary>Full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Draws the characters this font lacks (display faces often stop at letters and digits). The font
    /// library gives each of its fonts the default UI font here.
    /// </summary>
    public FontAsset? Fallback { get; internal set; }

    internal SKTypeface Typeface { get; }

    /// <summary>The asset of a font file; throws when the file is missing or is not a font.</summary>
    public static FontAsset Load(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        lock (s_Lock)
        {
            if (s_ByPath.TryGetValue(full, out var cached)) return cached;
            if (!File.Exists(full)) throw new FileNotFoundException($"No font file at {full}", full);
            var typeface = SKTypeface.FromFile(full);
            if (typeface is null || typeface.GlyphCount == 0)
            {
                typeface?.Dispose();
                throw new InvalidDataException($"Not a font file: {full}");
            }
            var font = new FontAsset(full, typeface);
            s_ByPath.Add(full, font);
            return font;
        }
    }

    /// <summary>Whether the font draws every character of the text that is not white space.</summary>
    public bool HasGlyphs(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && Typeface.GetGlyph(rune.Value) == 0) return false;
        }
        return true;
    }

    public override string ToString() => Name;
}
