using System.Numerics;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Scenes;

/// <summary>Interface pictures drawn once per run and shared by every scene load.</summary>
internal static class UiArt
{
    private const int RoundedSize = 96;
    private const float CornerRadius = 44f;

    private static Sprite? s_Rounded;

    /// <summary>A white rounded rectangle that slices in nine, so buttons of any size keep round corners.</summary>
    public static Sprite Rounded => s_Rounded ??= DrawRounded();

    private static Sprite DrawRounded()
    {
        using var bitmap = new SKBitmap(RoundedSize, RoundedSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRoundRect(new SKRect(0, 0, RoundedSize, RoundedSize), CornerRadius, CornerRadius, paint);
        }
        var texture = Texture2D.FromSkBitmap(bitmap, "ui-rounded");
        texture.WrapMode = TextureWrapMode.Clamp;
        var sprite = Sprite.Create(texture);
        const float edge = RoundedSize / 2f;
        sprite.Border = new Vector4(edge, edge, edge, edge);
        return sprite;
    }
}
