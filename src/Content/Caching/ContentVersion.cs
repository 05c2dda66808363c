using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using SkiaSharp;

namespace Kitroom.Content.Caching;

/// <summary>
/// The version of the generated content: a hash of everything that decides how a picture or a model comes
/// out — the builds of the content and engine code (deterministic, so a rebuild of the same sources keeps
/// it), the drawing library and the font files. Any change to them starts a fresh cache.
/// </summary>
public static class ContentVersion
{
    public const int Length = 16;

    /// <summary>Bumped when the cache's own entry formats change.</summary>
    private const string Formats = "kitroom-content-1";

    public static string Of(FontLibrary fonts)
    {
        var text = new StringBuilder(Formats);
        foreach (var assembly in new[] { typeof(ContentVersion).Assembly, typeof(Texture2D).Assembly, typeof(SKBitmap).Assembly })
            text.Append('|').Append(assembly.ManifestModule.ModuleVersionId).Append(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
        foreach (var file in new DirectoryInfo(fonts.Directory).EnumerateFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
            text.Append('|').Append(file.Name).Append(':').Append(file.Length);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..Length];
    }

    /// <summary>Whether a folder name is a version, so that only the cache's own folders are ever removed.</summary>
    public static bool LooksLikeOne(string name) => name.Length == Length && name.All(char.IsAsciiHexDigitLower);
}
