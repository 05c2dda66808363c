using Kitroom.Content.Jerseys;
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// The flat outline of a jersey, front or back, in a box. Built from the left half of the garment and
/// mirrored, so every cut is symmetric and the icons of different cuts line up.
/// </summary>
internal sealed class ShirtOutline
{
    private readonly SKRect m_Box;

    public ShirtOutline(GarmentShape shape, SKRect box, bool back)
    {
        m_Box = box;
        Shape = shape;
        Back = back;
        float neckHalf = shape.Sleeves == JerseySleeves.None ? 0.12f : shape.Fit == JerseyFit.Padded ? 0.085f : 0.10f;
        NeckLeft = P(0.5f - neckHalf, shape.Sleeves == JerseySleeves.None ? 0.06f : 0.09f);
        NeckRight = Mirror(NeckLeft);
        float neckDepth = back ? 0.035f : shape.Neck switch
        {
            JerseyNeck.VNeck => shape.Sleeves == JerseySleeves.None ? 0.22f : 0.17f,
            JerseyNeck.Collar => 0.06f,
            _ => shape.Sleeves == JerseySleeves.None ? 0.12f : 0.075f,
        };
        NeckBottom = new SKPoint(Mid, NeckLeft.Y + neckDepth * m_Box.Height);
        Body = BuildBody();
        Neck = BuildNeck();
    }

    public GarmentShape Shape { get; }
    public bool Back { get; }
    public SKPath Body { get; }
    /// <summary>The neck line, from the left neck point to the right one.</summary>
    public SKPath Neck { get; }
    public SKPoint NeckLeft { get; }
    public SKPoint NeckRight { get; }
    public SKPoint NeckBottom { get; }
    public float Mid => m_Box.MidX;
    public SKRect Box => m_Box;

    /// <summary>Hem height and the chest box where crests, names and numbers go.</summary>
    public float HemY => P(0, Shape.Fit == JerseyFit.Padded ? 0.88f : 0.94f).Y;

    public SKRect Chest => SKRect.Create(P(0.34f, 0.24f), new SKSize(0.32f * m_Box.Width, 0.56f * m_Box.Height));

    /// <summary>The left sleeve alone (empty for a tank top), for cuffs, raglan panels and shading.</summary>
    public SKPath LeftSleeve { get; private set; } = new();

    public SKPoint P(float x, float y) => new(m_Box.Left + x * m_Box.Width, m_Box.Top + y * m_Box.Height);

    public SKPoint Mirror(SKPoint p) => new(2 * Mid - p.X, p.Y);

    private SKPath BuildBody()
    {
        var s = Shape;
        // Left half from the neck point clockwise round the outside to the hem centre, in box units.
        SKPoint shoulder, armpit, hem;
        switch (s.Fit)
        {
            case JerseyFit.Padded:
                shoulder = P(0.19f, 0.15f);
                armpit = P(0.25f, 0.37f);
                hem = P(0.28f, 0.88f);
                break;
            case JerseyFit.Loose:
                shoulder = P(0.23f, 0.15f);
                armpit = P(0.26f, 0.36f);
                hem = P(0.26f, 0.94f);
                break;
            default:
                shoulder = P(0.26f, 0.15f);
                armpit = P(0.285f, 0.37f);
                hem = P(0.29f, 0.94f);
                break;
        }

        var path = new SKPath();
        path.MoveTo(NeckLeft);
        if (s.Sleeves == JerseySleeves.None)
        {
            var strap = P(0.33f, 0.06f);
            path.LineTo(strap);
            // Deep armhole, then the side falls straight to the hem.
            armpit = P(0.245f, 0.43f);
            path.CubicTo(P(0.33f, 0.26f), P(0.29f, 0.40f), armpit);
            path.CubicTo(P(0.255f, 0.60f), P(0.265f, 0.80f), P(0.265f, 0.95f));
            hem = P(0.265f, 0.95f);
        }
        else
        {
            path.QuadTo(P((NeckLeft.X - m_Box.Left) / m_Box.Width - 0.06f, 0.12f), shoulder);
            var sleeve = new SKPath();
            sleeve.MoveTo(shoulder);
            if (s.Sleeves == JerseySleeves.Short)
            {
                bool padded = s.Fit == JerseyFit.Padded;
                var outerTop = padded ? P(0.04f, 0.29f) : P(0.07f, 0.33f);
                var outerBottom = padded ? P(0.11f, 0.40f) : P(0.155f, 0.43f);
                path.CubicTo(P(shoulderX(shoulder) - 0.07f, 0.17f), P(0.10f, 0.24f), outerTop);
                path.LineTo(outerBottom);
                path.QuadTo(P(0.22f, 0.37f), armpit);
                sleeve.CubicTo(P(shoulderX(shoulder) - 0.07f, 0.17f), P(0.10f, 0.24f), outerTop);
                sleeve.LineTo(outerBottom);
                sleeve.QuadTo(P(0.22f, 0.37f), armpit);
            }
            else
            {
                var cuffOuter = P(0.045f, 0.80f);
                var cuffInner = P(0.15f, 0.825f);
                path.CubicTo(P(0.13f, 0.20f), P(0.08f, 0.45f), cuffOuter);
                path.LineTo(cuffInner);
                path.CubicTo(P(0.19f, 0.60f), P(0.25f, 0.46f), armpit);
                sleeve.CubicTo(P(0.13f, 0.20f), P(0.08f, 0.45f), cuffOuter);
                sleeve.LineTo(cuffInner);
                sleeve.CubicTo(P(0.19f, 0.60f), P(0.25f, 0.46f), armpit);
            }
            sleeve.Close();
            LeftSleeve = sleeve;
            path.QuadTo(new SKPoint(armpit.X + 0.005f * m_Box.Width, (armpit.Y + hem.Y) / 2), hem);
        }
        // Hem, slightly curved, then the mirrored right half back up to the right neck point.
        var hemMid = new SKPoint(Mid, hem.Y + 0.015f * m_Box.Height);
        path.QuadTo(new SKPoint((hem.X + Mid) / 2, hemMid.Y), hemMid);
        var left = new SKPath(path);
        var right = new SKPath();
        MirrorInto(left, right);
        path.AddPath(right, SKPathAddMode.Extend);
        path.LineTo(NeckRight);
        path.Close();
        // The neck opening is a curve across; fill it back in as part of the body below the neck line.
        using var neckCut = new SKPath();
        neckCut.MoveTo(NeckLeft);
        AddNeckCurve(neckCut);
        neckCut.LineTo(NeckRight.X, m_Box.Top - m_Box.Height);
        neckCut.LineTo(NeckLeft.X, m_Box.Top - m_Box.Height);
        neckCut.Close();
        return path.Op(neckCut, SKPathOp.Difference) ?? path;

        float shoulderX(SKPoint p) => (p.X - m_Box.Left) / m_Box.Width;
    }

    private SKPath BuildNeck()
    {
        var path = new SKPath();
        path.MoveTo(NeckLeft);
        AddNeckCurve(path);
        return path;
    }

    private void AddNeckCurve(SKPath path)
    {
        if (!Back && Shape.Neck == JerseyNeck.VNeck)
        {
            path.QuadTo(new SKPoint((NeckLeft.X + Mid) / 2, NeckBottom.Y - 0.02f * m_Box.Height), NeckBottom);
            path.QuadTo(new SKPoint((NeckRight.X + Mid) / 2, NeckBottom.Y - 0.02f * m_Box.Height), NeckRight);
            return;
        }
        float depth = NeckBottom.Y - NeckLeft.Y;
        path.CubicTo(new SKPoint(NeckLeft.X, NeckLeft.Y + depth * 1.3f), new SKPoint(NeckRight.X, NeckRight.Y + depth * 1.3f), NeckRight);
    }

    /// <summary>Appends the mirror image of the left half, walked backwards from the hem centre to the neck.</summary>
    private void MirrorInto(SKPath left, SKPath right)
    {
        var mirror = SKMatrix.CreateScale(-1, 1, Mid, 0);
        using var flipped = new SKPath(left);
        flipped.Transform(mirror);
        using var reversed = Reverse(flipped);
        right.AddPath(reversed, SKPathAddMode.Extend);
    }

    private static SKPath Reverse(SKPath path)
    {
        // Skia has no public reverse: rebuild the segments in the opposite order.
        var segments = new List<(SKPathVerb Verb, SKPoint[] Points)>();
        using (var iterator = path.CreateRawIterator())
        {
            var points = new SKPoint[4];
            SKPathVerb verb;
            while ((verb = iterator.Next(points)) != SKPathVerb.Done)
                segments.Add((verb, (SKPoint[])points.Clone()));
        }
        var result = new SKPath();
        bool started = false;
        for (int i = segments.Count - 1; i >= 0; i--)
        {
            var (verb, p) = segments[i];
            switch (verb)
            {
                case SKPathVerb.Line:
                    Start(p[1]);
                    result.LineTo(p[0]);
                    break;
                case SKPathVerb.Quad:
                    Start(p[2]);
                    result.QuadTo(p[1], p[0]);
                    break;
                case SKPathVerb.Cubic:
                    Start(p[3]);
                    result.CubicTo(p[2], p[1], p[0]);
                    break;
            }
        }
        return result;

        void Start(SKPoint p)
        {
            if (started) return;
            result.MoveTo(p);
            started = true;
        }
    }
}
