using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;

/// <summary>
/// The stored maps of one finished jersey, decoded for showing: one texture per stored map under the material
/// property it goes to, each with mipmaps and made no longer readable, so the renderer keeps the only copy.
/// Maps that could not be read are named, to be logged where the jersey is shown.
/// </summary>
internal sealed class JerseyMaps
{
    private readonly (string Property, Texture2D Texture)[] m_Maps;
    private readonly string[] m_Broken;

    private JerseyMaps((string, Texture2D)[] maps, string[] broken)
    {
        m_Maps = maps;
        m_Broken = broken;
    }

    /// <summary>The maps laid on the material; a map not stored leaves the material's as it is.</summary>
    public void ApplyTo(Material material, int jerseyId)
    {
        foreach (var (property, texture) in m_Maps) material.SetTexture(property, texture);
        foreach (string property in m_Broken) Log.Warning("Map {0} of finished jersey {1} cannot be read; skipped", property, jerseyId);
    }

    /// <summary>
    /// Decodes the Base64 JPEG maps, each no larger than its fit; an empty text is a map not stored. Runs on any
    /// thread: it touches nothing but its arguments.
    /// </summary>
    public static JerseyMaps Decode(IReadOnlyList<(string Property, string Base64, int Fit)> stored, bool forDrawingOnly)
    {
        var maps = new List<(string, Texture2D)>(stored.Count);
        var broken = new List<string>();
        foreach (var (property, base64, fit) in stored)
        {
            if (base64.Length == 0) continue;
            var texture = TryDecode(base64, fit, property);
            if (texture == null)
            {
                broken.Add(property);
                continue;
            }
            texture.FilterMode = TextureFilterMode.Trilinear;
            texture.WrapMode = TextureWrapMode.Clamp;
            if (forDrawingOnly) texture.MakeNoLongerReadable();
            maps.Add((property, texture));
        }
        return new JerseyMaps([.. maps], [.. broken]);
    }

    private static Texture2D? TryDecode(string base64, int fit, string name)
    {
        byte[] jpeg;
        try
        {
            jpeg = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return null;
        }
        return Texture2D.DecodeToFit(jpeg, fit, name);
    }
}
