using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Interface.Art;

/// <summary>
/// The plain white shapes the interface tints: rounded cells, pills, circles, rings, the soft shadow under a
/// card and the progress bar's capsule. White so that one picture serves every colour of the theme.
/// </summary>
internal static class ShapeArt
{
    public static SKBitmap Rounded(int size, float radius)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var paint = ArtKit.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(0, 0, size, size), radius, radius, paint);
        return bitmap;
    }

    /// <summary>A blurred dark rounded rectangle inset by <paramref name="spread"/>: the shadow a card of that corner casts.</summary>
    public static SKBitmap SoftShadow(int size, float radius, float spread)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var paint = ArtKit.Fill(SKColors.Black);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread * 0.45f);
        canvas.DrawRoundRect(new SKRect(spread, spread, size - spread, size - spread), radius, radius, paint);
        return bitmap;
    }

    public static SKBitmap Circle(int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var paint = ArtKit.Fill(SKColors.White);
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 1f, paint);
        return bitmap;
    }

    public static SKBitmap Ring(int size, float width)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var paint = ArtKit.Fill(SKColors.White);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f - width / 2f - 1f, paint);
        return bitmap;
    }

    /// <summary>A capsule with a light top edge, drawn at a bar's own proportions so a fill can crop it without stretching the caps.</summary>
    public static SKBitmap Capsule(int width, int height)
    {
        var bitmap = ArtKit.NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        var rect = new SKRect(0, 0, width, height);
        float r = height / 2f;
        using var body = ArtKit.Fill(SKColors.White);
        canvas.DrawRoundRect(rect, r, r, body);
        using var shine = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 40)], [0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(rect, r, r, shine);
        return bitmap;
    }

    /// <summary>White fading out downwards (or upwards): the band behind a header or a footer.</summary>
    public static SKBitmap Fade(int height, bool darkAtTop)
    {
        var bitmap = ArtKit.NewBitmap(4, height);
        using var canvas = new SKCanvas(bitmap);
        var top = new SKColor(255, 255, 255, darkAtTop ? (byte)255 : (byte)0);
        var bottom = new SKColor(255, 255, 255, darkAtTop ? (byte)0 : (byte)255);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(new SKRect(0, 0, 4, height), paint);
        return bitmap;
    }

    /// <summary>Clear in the middle, white towards the edges: tinted dark, it frames the 3D view.</summary>
    public static SKBitmap Vignette(int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size * 0.72f,
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 255)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(new SKRect(0, 0, size, size), paint);
        return bitmap;
    }
}
