using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The materials of the design area's jerseys and the plain maps their paintable textures start from. Made
/// fresh for each design area: the template is what <c>ResetMaterial</c> puts back, the body takes its own copy.
/// </summary>
public static class JerseyMaterials
{
    public const string JerseyShader = "Kitroom/Jersey";

    /// <summary>Metal in red, gloss in alpha: a plain knit is not metallic and only a little glossy.</summary>
    public static readonly Color FabricMetallicGloss = new(0f, 0f, 0f, 0.22f);

    /// <summary>Height in green; mid-grey is the surface itself, no offset.</summary>
    public static readonly Color NeutralHeight = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The brush image of the spray can and of the iron: a soft round dot, full in the middle and fading to
    /// nothing at its rim, white so that the decal's colour is the paint.
    /// </summary>
    private static readonly Lazy<Texture2D> s_SprayBrush = new(() => Dot(64));
    public static Texture2D SprayBrush => s_SprayBrush.Value;

    /// <summary>A tangent-space normal map pointing straight out: the jersey's normal map before any finish brings one.</summary>
    private static readonly Lazy<Texture2D> s_FlatNormal = new(() => Filled(4, 4, new Color(0.5f, 0.5f, 1f), "Flat normal"));
    public static Texture2D FlatNormal => s_FlatNormal.Value;

    private static readonly Lazy<Texture2D> s_RibNormal = new(RibNormal);

    public static Material Template()
    {
        var material = new Material(Shader.Find(JerseyShader), "Jersey");
        material.SetTexture(Jersey.NormalSlot, FlatNormal);
        material.SetFloat("_Glossiness", FabricMetallicGloss.A);
        return material;
    }

    /// <summary>The collar's: a white rib knit whose ribs run across the band.</summary>
    public static Material Trim()
    {
        var material = new Material(Shader.Find(JerseyShader), "Jersey trim") { Color = new Color(0.95f, 0.95f, 0.96f) };
        material.SetTexture(Jersey.NormalSlot, s_RibNormal.Value);
        material.SetFloat("_Glossiness", 0.18f);
        return material;
    }

    /// <summary>The ironing film: a pale translucent sheet showing its paintable texture.</summary>
    public static Material IroningFilm() => new(Shader.Standard, "Ironing film")
    {
        RenderQueue = Material.TransparentQueue,
    };

    private static Texture2D Filled(int width, int height, Color color, string name)
    {
        var texture = new Texture2D(width, height, name);
        texture.Fill(color);
        return texture;
    }

    private static Texture2D Dot(int size)
    {
        var dot = new Texture2D(size, size, "Spray brush");
        var centre = new Vector2(size * 0.5f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / (size * 0.5f);
                dot.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(1.3f - 1.3f * d, 0f, 1f)));
            }
        return dot;
    }

    /// <summary>One rib per texture width (u runs one unit per world unit along a collar).</summary>
    private static Texture2D RibNormal()
    {
        const int w = 32, h = 4;
        var texture = new Texture2D(w, h, "Rib normal");
        for (int x = 0; x < w; x++)
        {
            float slope = 0.45f * MathF.Sin(2f * MathF.PI * (x + 0.5f) / w);
            float len = MathF.Sqrt(1f + slope * slope);
            var n = new Color(0.5f + 0.5f * slope / len, 0.5f, 0.5f + 0.5f / len);
            for (int y = 0; y < h; y++) texture.SetPixel(x, y, n);
        }
        return texture;
    }
}
