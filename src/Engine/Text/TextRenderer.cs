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
/// <para>
/// <see cref="RenderInto(Texture2D, string, FontAsset, float, Color, Rect, TextOptions)"/> draws the same
/// glyphs into a texture of the caller's own size instead, on a transparent background: that is how the
/// typed number and name become the images stamped on a jersey, headless or not.
/// </para>
/// <para>Characters that neither the font nor its fallback can draw are left out, never shown as a box.</para>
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

    /// <summary>
    /// Clears <paramref name="target"/> to transparent black and draws the text into it: the glyphs
    /// <see cref="Render"/> paints for the same text, font, size, colour and options, with the box
    /// <see cref="Measure"/> gives stretched onto <paramref name="destination"/> (pixels of the target, origin at
    /// its bottom left, y up). A destination of the measured size draws the very pixels of <see cref="Render"/>;
    /// a larger one draws the glyphs larger and as sharp, a destination of another aspect stretches them.
    /// What falls outside the target is cut. Nothing is cached: the target is the caller's, and its version
    /// moves, so whoever shows it uploads it again.
    /// </summary>
    public static void RenderInto(Texture2D target, string text, FontAsset font, float sizePx, Color color, Rect destination,
        TextOptions options = default)
    {
        ArgumentNullException.ThrowIfNull(target);
        text ??= "";
        CheckArguments(font, sizePx);
        using var layout = TextLayout.Create(text, font, sizePx, options);
        using var bitmap = Draw(layout, target.Width, target.Height, destination, color, options);
        target.CopyFrom(bitmap);
    }

    /// <summary>
    /// As <see cref="RenderInto(Texture2D, string, FontAsset, float, Color, Rect, TextOptions)"/>, the text at its
    /// measured size placed in the target by <paramref name="anchor"/> (centred for <see cref="TextAnchor.MiddleCenter"/>),
    /// on whole pixels so that it is exactly what <see cref="Render"/> paints.
    /// </summary>
    public static void RenderInto(Texture2D target, string text, FontAsset font, float sizePx, Color color, TextAnchor anchor,
        TextOptions options = default)
    {
        ArgumentNullException.ThrowIfNull(target);
        var size = Measure(text, font, sizePx, options);
        var at = AnchorFractions.Of(anchor);
        var destination = new Rect(MathF.Round((target.Width - size.Width) * at.X), MathF.Round((target.Height - size.Height) * at.Y),
            size.Width, size.Height);
        RenderInto(target, text, font, sizePx, color, destination, options);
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
        using var bitmap = Draw(layout, size.Width, size.Height, new Rect(0f, 0f, size.Width, size.Height), color, options);
        return Texture2D.FromSkBitmap(bitmap, text);
    }

    /// <summary>A transparent bitmap with the layout's box stretched onto <paramref name="destination"/> (y up).</summary>
    private static SKBitmap Draw(TextLayout layout, int width, int height, Rect destination, Color color, in TextOptions options)
    {
        // Skia draws only into premultiplied pixels; the texture takes them back unpremultiplied.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (!(destination.Width > 0f && destination.Height > 0f)) return bitmap;
        var box = layout.Size;
        // Skia's rows run from the top: the destination's top edge sits height − YMax rows down.
        canvas.Translate(destination.X, height - destination.YMax);
        canvas.Scale(destination.Width / box.Width, destination.Height / box.Height);
        layout.Draw(canvas, color, options);
        return bitmap;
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
