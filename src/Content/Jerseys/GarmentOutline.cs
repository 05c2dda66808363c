using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The flat outline of a cut laid out facing the viewer (x to the right, y up, in world units): hem, sides,
/// armholes, shoulders, the front and back necklines and the sleeves, as dense polylines. The right half is
/// drawn from key points; the left half is its mirror. The numbers are chosen so that the game's fixed paint
/// points land on the chest and on the back: the torso spans about x −24..24 and y −33..36.
/// </summary>
internal sealed class GarmentOutline
{
    public GarmentOutline(JerseyCut cut)
    {
        Cut = cut;
        var k = KeyPoints.For(cut);
        Keys = k;
        HemY = k.HemY;
        NeckSide = k.NeckSide;
        FrontNeckY = k.NeckSide.Y - k.FrontNeckDepth;
        Underarm = k.Underarm;
        ShoulderPoint = k.Shoulder;

        float hh = k.HemHalf, lift = cut.Fit == JerseyFit.Loose ? 0.2f : 0.6f;
        Hem = Polyline.Smooth(new(-hh, k.HemY + lift), new(-hh * 0.5f, k.HemY + lift * 0.2f), new(0, k.HemY),
            new(hh * 0.5f, k.HemY + lift * 0.2f), new(hh, k.HemY + lift));
        SideRight = Polyline.Smooth(new(hh, k.HemY + lift), new(hh - 0.4f * (hh - k.WaistHalf), (k.HemY + k.WaistY) * 0.5f),
            new(k.WaistHalf, k.WaistY), new((k.WaistHalf + k.Underarm.X) * 0.5f + 0.15f, (k.WaistY + k.Underarm.Y) * 0.5f), k.Underarm);

        var s = k.Shoulder;
        var u = k.Underarm;
        if (cut.Sleeves == JerseySleeves.None)
        {
            ArmholeRight = Polyline.Smooth(u, new(u.X - 1.6f, u.Y + 6.5f), new(s.X + 2.4f, s.Y - 7.5f), new(s.X + 0.4f, s.Y - 2f), s);
            ShoulderRight = Polyline.Smooth(k.NeckSide, new((k.NeckSide.X + s.X) * 0.5f, (k.NeckSide.Y + s.Y) * 0.5f + 0.15f), s);
        }
        else
        {
            ArmholeRight = Polyline.Smooth(u, new(u.X + 0.9f, u.Y + (s.Y - u.Y) * 0.45f), new(s.X - 0.2f, s.Y - 4f), s);
            ShoulderRight = Polyline.Smooth(k.NeckSide, new((k.NeckSide.X + s.X) * 0.5f, (k.NeckSide.Y + s.Y) * 0.5f + 0.4f), s);
            var top = k.CuffTop;
            var bottom = k.CuffBottom;
            if (cut.Sleeves == JerseySleeves.Long)
            {
                SleeveTopRight = Polyline.Smooth(s, k.ElbowTop, top);
                SleeveBottomRight = Polyline.Smooth(u, k.ElbowBottom, bottom);
            }
            else
            {
                SleeveTopRight = Polyline.Smooth(s, Bow(s, top, 0.5f), top);
                SleeveBottomRight = Polyline.Smooth(u, Bow(u, bottom, -0.25f), bottom);
            }
            CuffRight = Polyline.Smooth(bottom, Bow(bottom, top, -0.3f), top);
        }

        FrontNeck = Neckline(k.NeckSide, k.FrontNeckDepth, cut.Neck is JerseyNeck.VNeck or JerseyNeck.Buttons);
        BackNeck = Neckline(k.NeckSide, k.BackNeckDip, v: false);
        FrontLoop = Loop(FrontNeck);
        BackLoop = Loop(BackNeck);
    }

    public JerseyCut Cut { get; }
    public KeyPoints Keys { get; }
    public float HemY { get; }
    public Vector2 NeckSide { get; }
    public float FrontNeckY { get; }
    public Vector2 Underarm { get; }
    public Vector2 ShoulderPoint { get; }

    /// <summary>Left hem corner to right hem corner.</summary>
    public List<Vector2> Hem { get; }

    /// <summary>Right hem corner up to the underarm.</summary>
    public List<Vector2> SideRight { get; }

    /// <summary>Underarm up to the shoulder point (the strap's outer corner on a tank).</summary>
    public List<Vector2> ArmholeRight { get; }

    /// <summary>Neck side point out to the shoulder point.</summary>
    public List<Vector2> ShoulderRight { get; }

    /// <summary>Shoulder point to the top of the cuff; null on a tank.</summary>
    public List<Vector2>? SleeveTopRight { get; }

    /// <summary>Underarm to the bottom of the cuff; null on a tank.</summary>
    public List<Vector2>? SleeveBottomRight { get; }

    /// <summary>Bottom of the cuff to its top; null on a tank.</summary>
    public List<Vector2>? CuffRight { get; }

    /// <summary>Left neck side point to the right one, through the front opening.</summary>
    public List<Vector2> FrontNeck { get; }

    public List<Vector2> BackNeck { get; }

    /// <summary>The closed silhouette of the front panel; the back panel's differs only at the neck.</summary>
    public List<Vector2> FrontLoop { get; }

    public List<Vector2> BackLoop { get; }

    public bool HasSleeves => SleeveTopRight != null;

    private List<Vector2> Loop(List<Vector2> neck)
    {
        var right = HasSleeves
            ? Polyline.Join(SideRight, SleeveBottomRight!, CuffRight!, Polyline.Reversed(SleeveTopRight!), Polyline.Reversed(ShoulderRight))
            : Polyline.Join(SideRight, ArmholeRight, Polyline.Reversed(ShoulderRight));
        var left = Polyline.Reversed(Polyline.Mirror(right));
        var loop = Polyline.Join(Hem, right, Polyline.Reversed(neck), left);
        if (Vector2.DistanceSquared(loop[0], loop[^1]) < 1e-8f) loop.RemoveAt(loop.Count - 1);
        return Polyline.Resample(loop, Math.Max(64, (int)(Polyline.Length(loop) / 0.6f))).ToList();
    }

    private static List<Vector2> Neckline(Vector2 side, float depth, bool v)
    {
        float nx = side.X, ny = side.Y;
        return v
            ? Polyline.Smooth(new(-nx, ny), new(-nx * 0.78f, ny - depth * 0.22f), new(-1.3f, ny - depth + 1.5f), new(0, ny - depth),
                new(1.3f, ny - depth + 1.5f), new(nx * 0.78f, ny - depth * 0.22f), new(nx, ny))
            : Polyline.Smooth(new(-nx, ny), new(-nx * 0.86f, ny - depth * 0.42f), new(-nx * 0.5f, ny - depth * 0.88f), new(0, ny - depth),
                new(nx * 0.5f, ny - depth * 0.88f), new(nx * 0.86f, ny - depth * 0.42f), new(nx, ny));
    }

    /// <summary>The midpoint of a–b pushed sideways by <paramref name="amount"/> (outwards for a positive amount on a right-half edge).</summary>
    private static Vector2 Bow(Vector2 a, Vector2 b, float amount)
    {
        var d = Vector2.Normalize(b - a);
        return (a + b) * 0.5f + new Vector2(d.Y, -d.X) * -amount;
    }

    /// <summary>The key points of the right half of a cut.</summary>
    internal readonly record struct KeyPoints(float HemY, float HemHalf, float WaistY, float WaistHalf, Vector2 Underarm, Vector2 Shoulder,
        Vector2 NeckSide, float BackNeckDip, float FrontNeckDepth, Vector2 CuffTop, Vector2 CuffBottom, Vector2 ElbowTop, Vector2 ElbowBottom)
    {
        public static KeyPoints For(JerseyCut cut)
        {
            var k = cut.Fit switch
            {
                JerseyFit.Padded => new KeyPoints(-29f, 23.5f, -6f, 22.5f, new(23.5f, 13f), new(28.5f, 31.5f), new(8.2f, 36.4f), 0.8f, 0f,
                    new(36f, 24.5f), new(31f, 15f), new(34f, 7f), new(28f, -1f)),
                JerseyFit.Loose => new KeyPoints(-32f, 24.6f, -8f, 24.2f, new(24.4f, 11.5f), new(26f, 29.6f), new(8f, 36f), 0.7f, 0f,
                    new(37f, 17.5f), new(30.6f, 9f), new(33f, 4f), new(27.6f, -4f)),
                _ => new KeyPoints(-33f, 23.2f, -8f, 21.6f, new(22.6f, 12.5f), new(24.2f, 30f), new(7.6f, 36.2f), 0.8f, 0f,
                    new(34.8f, 21f), new(28.6f, 13.8f), new(30.6f, 5f), new(25.5f, -3f)),
            };
            if (cut.Sleeves == JerseySleeves.Long)
                k = cut.Fit switch
                {
                    JerseyFit.Padded => k with { CuffTop = new(36.5f, -17f), CuffBottom = new(30f, -18f) },
                    JerseyFit.Loose => k with { CuffTop = new(35.5f, -20f), CuffBottom = new(29.4f, -21f) },
                    _ => k with { CuffTop = new(33.8f, -20.5f), CuffBottom = new(27.6f, -21.5f) },
                };
            if (cut.Sleeves == JerseySleeves.None)
                k = k with
                {
                    Underarm = cut.Fit == JerseyFit.Loose ? new(24f, 9f) : new(21.8f, 8.5f),
                    Shoulder = cut.Fit == JerseyFit.Loose ? new(15.5f, 34.4f) : new(14.5f, 34.6f),
                    NeckSide = new(8.4f, 35.8f),
                    BackNeckDip = 2.2f,
                };
            return k with { FrontNeckDepth = NeckDepth(cut) };
        }

        private static float NeckDepth(JerseyCut cut) => (cut.Sleeves, cut.Neck) switch
        {
            (JerseySleeves.None, JerseyNeck.VNeck) => 14f,
            (JerseySleeves.None, JerseyNeck.Buttons) => 10f,
            (JerseySleeves.None, _) => 9.5f,
            (_, JerseyNeck.VNeck) => 12.5f,
            (_, JerseyNeck.Buttons) => 8.5f,
            (_, JerseyNeck.Collar) => 5f,
            (_, JerseyNeck.Zipper) => 4.6f,
            _ => 5.4f,
        };
    }
}
