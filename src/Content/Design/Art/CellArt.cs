using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>
/// The frames of an item cell, one per state: a light card with a soft rim (unselected), the same card
/// ringed in the selection colour (selected), and a dimmed card (locked, nothing to do yet). They slice in
/// nine, so any cell size keeps its corners.
/// </summary>
internal static class CellArt
{
    private const int Size = 128;
    private const float Corner = 34f;
    public const float Border = 46f;

    private static readonly SKColor s_CardColor = UiArt.Sk(UiTheme.Card);
    private static readonly SKColor s_RimColor = SKColor.Parse("#CBD5E1");
    private static readonly SKColor s_SelectedColor = UiArt.Sk(UiTheme.Selected);
    private static readonly SKColor s_LockedColor = UiArt.Sk(UiTheme.TextMuted);

    private static readonly Lazy<Sprite> s_Unselected = new(() => Frame(s_CardColor, s_RimColor, 5f, "cell-unselected"));
    private static readonly Lazy<Sprite> s_Selected = new(() => Frame(s_CardColor, s_SelectedColor, 12f, "cell-selected"));
    private static readonly Lazy<Sprite> s_Locked = new(() => Frame(ArtKit.Shade(s_LockedColor, 0.35f), s_LockedColor, 5f, "cell-locked"));
    private static readonly Lazy<Sprite> s_Gloss = new(DrawGloss);
    private static readonly Lazy<Sprite> s_Shadow = new(DrawShadow);

    public static Sprite Unselected => s_Unselected.Value;
    public static Sprite Selected => s_Selected.Value;
    public static Sprite Locked => s_Locked.Value;

    /// <summary>A sheen over a cell nobody has picked yet.</summary>
    public static Sprite Gloss => s_Gloss.Value;

    /// <summary>The soft shadow a cell casts on the strip.</summary>
    public static Sprite Shadow => s_Shadow.Value;

    private static Sprite Frame(SKColor fill, SKColor rim, float rimWidth, string name) => DesignSprites.Drawn(name, Size, canvas =>
    {
        var box = new SKRect(rimWidth * 0.5f + 1f, rimWidth * 0.5f + 1f, Size - rimWidth * 0.5f - 1f, Size - rimWidth * 0.5f - 1f);
        using (var paint = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size),
                   [ArtKit.Shade(fill, 0.25f), fill], SKShaderTileMode.Clamp)))
            canvas.DrawRoundRect(box, Corner, Corner, paint);
        using var stroke = ArtKit.Stroke(rim, rimWidth);
        canvas.DrawRoundRect(box, Corner, Corner, stroke);
    }, Border);

    private static Sprite DrawGloss() => DesignSprites.Drawn("cell-gloss", Size, canvas =>
    {
        using var paint = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size * 0.6f),
            [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp));
        canvas.DrawRoundRect(new SKRect(6, 6, Size - 6, Size - 6), Corner - 4f, Corner - 4f, paint);
    }, Border);

    private static Sprite DrawShadow() => DesignSprites.Drawn("cell-shadow", Size, canvas =>
    {
        using var paint = ArtKit.Fill(new SKColor(0, 0, 0, 110));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        canvas.DrawRoundRect(new SKRect(12, 14, Size - 12, Size - 8), Corner, Corner, paint);
    }, Border);
}
