using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Design;

/// <summary>
/// A first level played step by step through the screens, as a player would: the first cut and fabric, red
/// sprayed where the can waits, no sticker, the first crest, a number and a name, ironed, peeled, folded. The
/// jersey stored at its end is the one designed.
/// </summary>
public sealed class StoredJerseyTests : DesignHost
{
    private const int Red = 2, Crest = 0;
    private static readonly Vector3 SoccerLogo = new(8.84f, 18.05f, 115.19f);

    [Fact]
    public void The_stored_maps_carry_the_sprayed_colour_where_it_was_sprayed_and_the_crest_where_it_was_printed()
    {
        LoadGame();
        ValidateUntil("Spray");
        var spray = (UIScreenStepPaint)Panel("Spray");
        TapCell(spray.scrollerCatA!, CellOf(spray.scrollerCatA!, Red));
        var painter = GameManager.Instance.jerseyPainterManager!;
        // The can rests where it waits for the finger; paint flows after the hold and the ramp.
        Input.PointerDown(540f, 1000f);
        StepSeconds(3);
        var sprayed = UvAlong(painter.hitThroughA!.Position, painter.hitThroughB!.Position);
        Input.PointerUp();
        Step(2);
        // A spot of the crest of one even, opaque colour, and where it lands on the chest (the crest is stamped ten units wide).
        var crest = ((JerseyLogoObject)Management.JerseyProgressManager.Instance.jerseyLogosCollection[Crest]).logoTexture!;
        var spot = EvenSpot(crest);
        var onChest = SoccerLogo + new Vector3((spot.X - 0.5f) * 10f, (spot.Y - 0.5f) * 10f, 0f);
        var logo = UvAlong(onChest - new Vector3(0f, 0f, 20f), onChest + new Vector3(0f, 0f, 20f));

        ValidateUntil("Logo");
        TapCell("Logo", Crest);
        ValidateUntil("Number");
        // The rest as autoplay plays it: the swipes, the typing, the iron, the fold.
        AutoplayUntil(() => GameManager.Instance.GameState == GameStates.GameComplete);
        // The maps are encoded away from the frame; the record joins the save once they are, however busy the machine.
        Assert.True(StepUntil(() => PrefStore.HasKey(RecordKey)), "the finished jersey was never stored");

        var main = StoredMainMap();
        var red = Color.FromHex("#D32F2F");
        AssertNear(red, Around(main, sprayed), "the sprayed red");
        AssertNear(Around(crest, spot), Around(main, logo), "the crest");
    }

    /// <summary>The opaque point of the picture's middle whose neighbourhood varies least.</summary>
    private static Vector2 EvenSpot(Texture2D picture)
    {
        var best = new Vector2(0.5f);
        float least = float.MaxValue;
        for (float v = 0.3f; v <= 0.7f; v += 0.02f)
            for (float u = 0.3f; u <= 0.7f; u += 0.02f)
            {
                var here = Around(picture, new Vector2(u, v));
                if (here.A < 0.99f) continue;
                float spread = 0f;
                for (int k = 0; k < 4; k++)
                {
                    var there = picture.GetPixelBilinear(u + (k % 2 == 0 ? 0.03f : -0.03f), v + (k < 2 ? 0.03f : -0.03f));
                    spread += MathF.Abs(there.R - here.R) + MathF.Abs(there.G - here.G) + MathF.Abs(there.B - here.B) + (1f - there.A);
                }
                if (spread < least) (least, best) = (spread, new Vector2(u, v));
            }
        return best;
    }

    private static string RecordKey => "JerseyTexturesPf_" + PrefStore.GetInt("JerseyLastId");

    /// <summary>Where the segment first meets the jersey, in its texture.</summary>
    private static Vector2 UvAlong(Vector3 from, Vector3 to)
    {
        Assert.True(Physics.Raycast(new Ray(from, to - from), out var hit, (to - from).Length()), $"the segment {from} to {to} meets the jersey");
        return hit.TextureCoord;
    }

    private Texture2D StoredMainMap()
    {
        string record = PrefStore.GetString(RecordKey, "");
        var maps = new string[5];
        JerseyRecordJson.ReadMaps(record, maps);
        var main = new Texture2D(1, 1);
        Assert.True(main.LoadImage(Convert.FromBase64String(maps[0])));
        return main;
    }

    /// <summary>The average of a few texels around a texture coordinate: a JPEG keeps areas, not single texels.</summary>
    private static Color Around(Texture2D texture, Vector2 uv)
    {
        var sum = Vector4.Zero;
        int n = 0;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++, n++)
                sum += texture.GetPixelBilinear(uv.X + dx * 1.5f / texture.Width, uv.Y + dy * 1.5f / texture.Height).ToVector4();
        var v = sum / n;
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    private static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.12f && MathF.Abs(expected.G - actual.G) < 0.12f && MathF.Abs(expected.B - actual.B) < 0.12f,
            $"{what}: expected {expected}, stored {actual}");
}
