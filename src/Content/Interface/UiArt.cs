using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Interface;

/// <summary>Interface pictures drawn once per run and shared by every scene load.</summary>
internal static class UiArt
{
    private const int RoundedSize = 96;
    private const float CornerRadius = 40f;

    // A little wider than the corners, leaving a plain middle band to stretch.
    private const float SliceBorder = 44f;

    private const int ShadeHeight = 256;

    // The bottom of a backdrop keeps this share of its colour.
    private const float ShadeFloor = 0.55f;

    /// <summary>A white rounded rectangle that slices in nine, so buttons of any size keep round corners.</summary>
    private static readonly Lazy<Sprite> s_Rounded = new(() => DrawRounded());
    public static Sprite Rounded => s_Rounded.Value;

    /// <summary>White at the top darkening downwards: tinted, it gives a backdrop some depth.</summary>
    private static readonly Lazy<Sprite> s_Shade = new(() => DrawShade());
    public static Sprite Shade => s_Shade.Value;

    private static Sprite DrawShade()
    {
        var texture = new Texture2D(1, ShadeHeight, "ui-shade") { WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < ShadeHeight; y++)
        {
            // Row 0 is the bottom.
            float k = ShadeFloor + (1f - ShadeFloor) * y / (ShadeHeight - 1f);
            texture.SetPixel(0, y, new Color(k, k, k));
        }
        texture.Apply();
        return Sprite.Create(texture);
    }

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
        sprite.Border = new Vector4(SliceBorder, SliceBorder, SliceBorder, SliceBorder);
        return sprite;
    }
}
