using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Engine.Text;

/// <summary>
/// Turns a string into a texture that fits it. UI labels, 3D texts and the lettering painted on a jersey all
/// come through here, so what the player saw while typing is what ends up on the shirt.
/// <para>
/// Renders are cached by everything that shapes them (text, font, size, colour, options): asking again for
/// the same text returns the same texture without rasterising, so a label may ask every frame. The returned
/// texture is shared by every caller asking for the same text: read it, draw it, stamp it, never change it.
/// </para>
/// </summary>
public static class TextRenderer
{
    /// <summary>How many distinct renders (and measures) are kept before the least recently used are dropped.</summary>
    public const int CacheCapacity = 256;

    // The caches are the current world's, so what one world renders never pushes out what another keeps.
    private static LruCache<RenderKey, Texture2D> s_Renders => World.Current.Get<Caches>().Renders;
    private static LruCache<MeasureKey, TextSize> s_Measures => World.Current.Get<Caches>().Measures;
    private static readonly Lock s_Lock = new();

    /// <summary>
    /// The text drawn in the font at <paramref name="sizePx"/> pixels per em, in a texture exactly
    /// <see cref="Measure"/> big (at least 1 × 1; an empty text gives a transparent one-line-high strip).
    /// Lines break at "\n" and, with <see cref="TextOptions.MaxWidth"/>, where they would get too wide.
    /// </summary>
    public static Texture2D Render(string text, FontAsset font, float sizePx, Color color, TextOptions options = default)
    {
        text ??= "";
        CheckArguments(font, sizePx);
        var key = new RenderKey(text, font, sizePx, color, options);
        lock (s_Lock)
        {
            if (s_Renders.TryGet(key, out var cached)) return cached;
            var texture = Rasterise(text, font, sizePx, color, options);
            s_Renders.Add(key, texture);
            s_Measures.Add(new MeasureKey(text, font, sizePx, options), new TextSize(texture.Width, texture.Height));
            return texture;
        }
    }

    /// <summary>The size in pixels of the texture <see cref="Render"/> makes for the same text, font, size and options.</summary>
    public static TextSize Measure(string text, FontAsset font, float sizePx, TextOptions options = default)
    {
        text ??= "";
        CheckArguments(font, sizePx);
        var key = new MeasureKey(text, font, sizePx, options);
        lock (s_Lock)
        {
            if (s_Measures.TryGet(key, out var size)) return size;
            using var layout = TextLayout.Create(text, font, sizePx, options);
            s_Measures.Add(key, layout.Size);
            return layout.Size;
        }
    }

    /// <summary>Forgets every cached render and measure.</summary>
    public static void ClearCache()
    {
        lock (s_Lock)
        {
            s_Renders.Clear();
            s_Measures.Clear();
        }
    }

    internal static int CachedRenderCount
    {
        get { lock (s_Lock) return s_Renders.Count; }
    }

    private static Texture2D Rasterise(string text, FontAsset font, float sizePx, Color color, in TextOptions options)
    {
        using var layout = TextLayout.Create(text, font, sizePx, options);
        var size = layout.Size;
        // Skia draws only into premultiplied pixels; the texture takes them back unpremultiplied.
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            layout.Draw(canvas, color, options);
        }
        return Texture2D.FromSkBitmap(bitmap, text);
    }

    private static void CheckArguments(FontAsset font, float sizePx)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!float.IsFinite(sizePx) || sizePx <= 0f) throw new ArgumentOutOfRangeException(nameof(sizePx), sizePx, "Font size must be a positive number of pixels");
    }

    private readonly record struct RenderKey(string Text, FontAsset Font, float Size, Color Color, TextOptions Options);

    private readonly record struct MeasureKey(string Text, FontAsset Font, float Size, TextOptions Options);

    private sealed class Caches
    {
        public readonly LruCache<RenderKey, Texture2D> Renders = new(CacheCapacity);
        public readonly LruCache<MeasureKey, TextSize> Measures = new(CacheCapacity);
    }
}
