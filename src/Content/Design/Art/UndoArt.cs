/*
 * Paints a stroked arc and a filled arrowhead over its start. The lazy field creates one shared
 * sprite, and the drawing callback runs only when the picture is needed and not cached.
 */
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>A white arrow curling back on itself: the mark of the buttons that take the last print off.</summary>
internal static class UndoArt
{
    private const int Size = 96;

    private static readonly Lazy<Sprite> s_Undo = new(Draw);

    public static Sprite Undo => s_Undo.Value;

    private static Sprite Draw() => DesignSprites.Drawn("undo", Size, canvas =>
    {
        using var stroke = ArtKit.Stroke(SKColors.White, Size * 0.11f);
        using var head = ArtKit.Fill(SKColors.White);
        using var arc = new SKPath();
        using var tip = new SKPath();
        // Clockwise from 200 degrees, the sweep of 250 ends at 450, the bottom of the circle. It
        // starts near (0.24, 0.45), inside the arrowhead, which hides that end.
        arc.AddArc(new SKRect(Size * 0.22f, Size * 0.26f, Size * 0.80f, Size * 0.84f), 200f, 250f);
        canvas.DrawPath(arc, stroke);
        tip.MoveTo(Size * 0.10f, Size * 0.42f);
        tip.LineTo(Size * 0.36f, Size * 0.30f);
        tip.LineTo(Size * 0.32f, Size * 0.58f);
        tip.Close();
        canvas.DrawPath(tip, head);
    });
}
