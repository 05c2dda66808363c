using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// How far the front and back of a laid-out jersey stand off its middle plane at each point of the outline:
/// a rounded rim (a quarter circle of <see cref="Thickness"/>) rising from the seam all round, a slight dome
/// over the chest and back, and a little cloth relief — ribbed neck, hem and cuffs, drape folds, creases
/// under the arms, plackets, buttons and zips as the cut has them. Front and back meet exactly at the seam.
/// </summary>
internal sealed class GarmentSurface
{
    /// <summary>Local z of the plane where front and back meet; the model's pivot sits this far in front of it.</summary>
    public const float MidPlane = 1.5f;

    /// <summary>Half the thickness of the garment away from its edges.</summary>
    public const float Thickness = 6f;

    private const float RimRadius = 6f;
    private const float BlurRadius = 1.1f;

    private readonly GarmentOutline m_Outline;
    private readonly LoopField m_Front, m_Back;
    private readonly List<Vector2> m_CuffLeft;

    public GarmentSurface(GarmentOutline outline)
    {
        m_Outline = outline;
        m_Front = new LoopField(outline.FrontLoop);
        m_Back = new LoopField(outline.BackLoop);
        m_CuffLeft = outline.CuffRight != null ? Polyline.Mirror(outline.CuffRight) : [];
    }

    public GarmentOutline Outline => m_Outline;

    /// <summary>Local z of the front surface at a point of the outline (towards the viewer, so below the middle plane).</summary>
    public float FrontZ(Vector2 p) => MidPlane - Height(p, front: true);

    public float BackZ(Vector2 p) => MidPlane + Height(p, front: false);

    /// <summary>Stand-off from the middle plane, 0 on and outside the seam.</summary>
    public float Height(Vector2 p, bool front)
    {
        float d = SmoothDistance(p, front ? m_Front : m_Back);
        if (d <= 0f) return 0f;
        float rim = d >= RimRadius ? 1f : MathF.Sqrt(1f - Square(1f - d / RimRadius));
        return (Thickness + Dome(p, front)) * rim + Relief(p, front) * SmoothStep(0f, 2.5f, d);
    }

    /// <summary>
    /// Signed distance to the seam (positive inside), averaged over a small disc: the plain distance has a
    /// ridge along each corner's bisector, which would show as a crease in the rounded rim.
    /// </summary>
    private static float SmoothDistance(Vector2 p, LoopField field)
    {
        float sum = field.SignedDistance(p);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            sum += field.SignedDistance(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * BlurRadius);
        }
        return sum / 7f;
    }

    private float Dome(Vector2 p, bool front) => front
        ? 0.8f * MathF.Exp(-Square(p.X / 18f) - Square((p.Y - 8f) / 28f))
        : 0.7f * MathF.Exp(-Square(p.X / 19f) - Square((p.Y - 12f) / 30f));

    private float Relief(Vector2 p, bool front)
    {
        var o = m_Outline;
        var cut = o.Cut;
        float r = 0f;

        float neck = Polyline.DistanceToLine(p, front ? o.FrontNeck : o.BackNeck);
        r += 0.32f * Band(neck, 1.7f) - 0.08f * Gauss(neck - 2.1f, 0.3f);

        float hem = Polyline.DistanceToLine(p, o.Hem);
        r += 0.2f * Band(hem, 2.4f) - 0.1f * Gauss(hem - 2.9f, 0.3f);

        if (o.CuffRight != null)
        {
            float cuff = MathF.Min(Polyline.DistanceToLine(p, o.CuffRight), Polyline.DistanceToLine(p, m_CuffLeft));
            r += 0.16f * Band(cuff, 1.8f) - 0.06f * Gauss(cuff - 2.2f, 0.3f);
        }

        r += (front ? 1f : 0.6f) * Drape(p, o.HemY);
        if (front) r += Creases(p, o);
        if (cut.Raglan) r -= 0.15f * Gauss(MinSegment(p, o.NeckSide + new Vector2(0.5f, -0.8f), o.Underarm), 0.35f);
        if (front) r += Fastenings(p, o, cut.Neck);
        return r;
    }

    /// <summary>Soft vertical folds of the cloth falling from the chest to the hem.</summary>
    private static float Drape(Vector2 p, float hemY)
    {
        float ramp = SmoothStep(6f, -12f, p.Y) * SmoothStep(hemY + 2f, hemY + 7f, p.Y);
        if (ramp <= 0f) return 0f;
        float s = 0f;
        s += 0.30f * Gauss(p.X - (-15f - 0.06f * (p.Y - 6f)), 2.2f);
        s += 0.22f * Gauss(p.X - (-6.5f - 0.02f * (p.Y - 6f)), 1.8f);
        s += 0.26f * Gauss(p.X - (4.5f + 0.03f * (p.Y - 6f)), 2.0f);
        s += 0.30f * Gauss(p.X - (14f + 0.07f * (p.Y - 6f)), 2.3f);
        return s * ramp;
    }

    /// <summary>The creases that run from under the arms towards the chest, and into short sleeves.</summary>
    private static float Creases(Vector2 p, GarmentOutline o)
    {
        var u = o.Underarm;
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        float c = 0f;
        c += 0.22f * Ridge(q, new(u.X - 1f, u.Y - 0.5f), new(u.X - 10f, u.Y - 6f), 0.9f);
        c += 0.16f * Ridge(q, new(u.X - 1f, u.Y - 3f), new(u.X - 8f, u.Y - 11f), 0.8f);
        if (o.HasSleeves)
        {
            var s = o.ShoulderPoint;
            c += 0.18f * Ridge(q, new(u.X + 0.5f, u.Y + 1f), new(u.X + 6f, (u.Y + s.Y) * 0.5f), 0.8f);
        }
        return c;
    }

    /// <summary>Plackets, buttons and zips down the front.</summary>
    private static float Fastenings(Vector2 p, GarmentOutline o, JerseyNeck neck)
    {
        float top = o.FrontNeckY, x = MathF.Abs(p.X);
        switch (neck)
        {
            case JerseyNeck.Collar:
                return Placket(x, p.Y, top, top - 9f, 1.6f) + Buttons(p, top - 3f, top - 7f, 3.5f);
            case JerseyNeck.Buttons:
                return Placket(x, p.Y, top, o.HemY + 1.5f, 1.8f) + Buttons(p, top - 3f, o.HemY + 4f, 7.5f);
            case JerseyNeck.Zipper:
            {
                float bottom = top - 16f;
                float inside = SmoothStep(top + 0.5f, top - 0.5f, p.Y) * SmoothStep(bottom - 0.5f, bottom + 0.5f, p.Y);
                float teeth = 0.3f + 0.06f * MathF.Sin(p.Y * 7f);
                float pull = 0.5f * Gauss(Vector2.Distance(p, new Vector2(0.35f, top - 1.8f)), 0.8f);
                return teeth * Band(x, 0.6f) * inside - 0.1f * Gauss(x - 0.9f, 0.25f) * inside + pull;
            }
            default:
                return 0f;
        }
    }

    private static float Placket(float x, float y, float top, float bottom, float halfWidth)
    {
        float inside = SmoothStep(top + 0.5f, top - 0.5f, y) * SmoothStep(bottom - 0.5f, bottom + 0.5f, y);
        return inside * (0.22f * Band(x, halfWidth) - 0.1f * Gauss(x - halfWidth - 0.2f, 0.25f));
    }

    private static float Buttons(Vector2 p, float from, float to, float step)
    {
        float b = 0f;
        for (float y = from; y >= to - 1e-3f; y -= step)
            b += 0.35f * Band(Vector2.Distance(p, new Vector2(0f, y)), 0.6f);
        return b;
    }

    private static float Ridge(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        float d = Vector2.Distance(p, a + ab * t);
        return Gauss(d, width) * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.25f + 0.1f));
    }

    private static float MinSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        return Polyline.DistanceToSegment(q, a, b);
    }

    /// <summary>1 inside a band of half-width <paramref name="width"/>, falling smoothly to 0 at its edge.</summary>
    private static float Band(float d, float width) => d >= width ? 0f : Square(MathF.Cos(d / width * MathF.PI * 0.5f));

    private static float Gauss(float d, float width) => MathF.Exp(-Square(d / width));

    private static float Square(float v) => v * v;

    internal static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
