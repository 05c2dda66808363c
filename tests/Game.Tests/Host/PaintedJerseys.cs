using Enums;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;
using SkiaSharp;

namespace Kitroom.Game.Tests.Host;

/// <summary>
/// Finished jerseys with real painted maps, stored as the level's end stores them: a colour, a pattern across
/// the whole layout (stripes, hoops, halves or a sash), a crest on the chest and a number on the back, with the
/// plain knit's other maps. Copies share the first one's stored maps, so a save of thousands is quick to make.
/// Used by the kit room's tests, its display tests and its benchmarks.
/// </summary>
public static class PaintedJerseys
{
    private const int Size = 512;

    private static readonly string[] s_Colours = ["#C62828", "#1565C0", "#2E7D32", "#F9A825", "#6A1B9A", "#00838F", "#212121", "#EF6C00"];
    private static readonly string[] s_Seconds = ["#FFFFFF", "#FFC107", "#FFFFFF", "#1A237E", "#FFFFFF", "#FFFFFF", "#E53935", "#1A237E"];

    /// <summary>The body colour of design <paramref name="design"/>, as its base colour map shows it.</summary>
    public static SKColor ColourOf(int design) => SKColor.Parse(s_Colours[design % s_Colours.Length]);

    /// <summary>Stores one finished jersey of design <paramref name="design"/> and returns its id.</summary>
    public static int Store(int design, JerseySportCategory sport = JerseySportCategory.soccer, eShirt shirt = eShirt.Custom, int cut = -1)
    {
        var material = Paint(design);
        var shape = (JerseyShapeCategory)(cut >= 0 ? cut : FirstCut(sport) + design % CutsOf(sport));
        JerseyCollectionManager.Instance.AddJerseyToCollection(material, sport, shape, shirt);
        return JerseyCollectionManager.Instance.GetLastIdJersey();
    }

    /// <summary>
    /// Stores <paramref name="count"/> more jerseys like the stored one of id <paramref name="source"/>, each under a
    /// new id, as the game would have stored them one level after another.
    /// </summary>
    public static void StoreCopies(int source, int count)
    {
        string text = PrefStore.GetString("JerseyTexturesPf_" + source, "");
        string head = "{\"id\":" + source + ",";
        if (!text.StartsWith(head, StringComparison.Ordinal)) throw new InvalidOperationException("Jersey " + source + " is not stored");
        int last = JerseyCollectionManager.Instance.GetLastIdJersey();
        string body = text[head.Length..];
        for (int i = 1; i <= count; i++) PrefStore.SetString("JerseyTexturesPf_" + (last + i), "{\"id\":" + (last + i) + "," + body);
        PrefStore.SetInt("JerseyLastId", last + count);
        PrefStore.Save();
    }

    /// <summary>A jersey body material wearing design <paramref name="design"/> in all five slots.</summary>
    public static Material Paint(int design)
    {
        var material = JerseyMaterials.Template();
        material.SetTexture(global::Jersey.MainTextureSlot, BaseColour(design));
        material.SetTexture(global::Jersey.OcclusionSlot, Filled(new SKColor(236, 236, 236)));
        material.SetTexture(global::Jersey.NormalSlot, Filled(new SKColor(128, 128, 255)));
        material.SetTexture(global::Jersey.MetallicSlot, Filled(new SKColor(0, 0, 0, 56)));
        material.SetTexture(global::Jersey.HeightSlot, Filled(new SKColor(128, 128, 128)));
        return material;
    }

    private static Texture2D BaseColour(int design)
    {
        var primary = ColourOf(design);
        var secondary = SKColor.Parse(s_Seconds[design % s_Seconds.Length]);
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var c = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = secondary })
        {
            c.Clear(primary);
            switch (design / s_Colours.Length % 4)
            {
                case 0:
                    for (int x = 0; x < Size; x += 64) c.DrawRect(x + 22, 0, 20, Size, paint);
                    break;
                case 1:
                    for (int y = 0; y < Size; y += 80) c.DrawRect(0, y + 26, Size, 28, paint);
                    break;
                case 2:
                    c.DrawRect(0, 0, Size / 4f, Size, paint);
                    c.DrawRect(Size * 0.75f, 0, Size / 4f, Size, paint);
                    break;
                default:
                    c.Save();
                    c.RotateDegrees(-35f, Size * 0.25f, Size * 0.35f);
                    c.DrawRect(-Size, Size * 0.35f - 24, 3 * Size, 48, paint);
                    c.Restore();
                    break;
            }
            // The crest on the chest and the number on the back, in the layout's front and back regions (v up).
            c.DrawCircle(Size * 0.34f, Size * (1f - 0.82f), 22, paint);
            using var number = new SKFont(SKTypeface.Default, 150) { Embolden = true };
            using var ink = new SKPaint { IsAntialias = true, Color = secondary };
            c.DrawText((design % 99 + 1).ToString(), Size * 0.75f, Size * (1f - 0.55f), SKTextAlign.Center, number, ink);
        }
        return Texture2D.FromSkBitmap(bitmap, "Painted " + design);
    }

    private static Texture2D Filled(SKColor colour)
    {
        var texture = new Texture2D(Size, Size);
        texture.Fill(global::Kitroom.Engine.Mathematics.Color.FromBytes(colour.Red, colour.Green, colour.Blue, colour.Alpha));
        return texture;
    }

    private static int FirstCut(JerseySportCategory sport) => sport switch
    {
        JerseySportCategory.basketball => 8,
        JerseySportCategory.americanfootball => 11,
        JerseySportCategory.baseball => 14,
        _ => 0,
    };

    private static int CutsOf(JerseySportCategory sport) => sport == JerseySportCategory.soccer ? 8 : 3;
}
