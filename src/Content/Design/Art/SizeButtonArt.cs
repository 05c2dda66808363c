using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>
/// The two looks of a spray-size preset: a dark disc with a faint rim when it is not the size in use, and
/// the selection blue with a white rim when it is. The dot that tells the sizes apart lies on top.
/// </summary>
internal static class SizeButtonArt
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> s_Off = new(() => Disc(UiArt.Sk(UiTheme.Night), UiArt.Sk(UiTheme.Raised), 6f, "size-off"));
    private static readonly Lazy<Sprite> s_On = new(() => Disc(UiArt.Sk(UiTheme.Selected), SKColors.White, 10f, "size-on"));

    public static Sprite Off => s_Off.Value;
    public static Sprite On => s_On.Value;

    private static Sprite Disc(SKColor fill, SKColor rim, float rimWidth, string name) => DesignSprites.Drawn(name, Size, canvas =>
    {
        float r = Size * 0.5f - rimWidth * 0.5f - 1f;
        using (var paint = ArtKit.Fill(fill)) canvas.DrawCircle(Size * 0.5f, Size * 0.5f, r, paint);
        using var stroke = ArtKit.Stroke(rim, rimWidth);
        canvas.DrawCircle(Size * 0.5f, Size * 0.5f, r, stroke);
    });
}
