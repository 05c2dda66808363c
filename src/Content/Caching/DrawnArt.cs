using Kitroom.Content.Catalogue;
using Kitroom.Content.Startup;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Caching;

/// <summary>
/// The interface's own pictures (shapes, badges, icons, reward and guidance art), made the first time one is
/// shown rather than when the scene that holds it is built: a panel no one opens draws nothing and holds no
/// pixels. A picture is read from the content cache of the run's data folder when an earlier run kept it, and
/// drawn with Skia when not, then kept there for the next start, written off the main thread.
/// </summary>
public static class DrawnArt
{
    private const string KeyPrefix = "art-";

    /// <summary>
    /// A clamped texture of <paramref name="width"/> × <paramref name="height"/> pixels named <paramref name="name"/>
    /// (also its cache entry's name, so it must be unique), whose bitmap <paramref name="draw"/> makes at exactly that size.
    /// </summary>
    public static Texture2D Texture(string name, int width, int height, Func<SKBitmap> draw)
    {
        var texture = Texture2D.Deferred(width, height, () => Make(name, width, height, draw), name);
        texture.WrapMode = TextureWrapMode.Clamp;
        return texture;
    }

    private static Texture2D Make(string name, int width, int height, Func<SKBitmap> draw)
    {
        var cache = GameContent.Current.Cache;
        string key = KeyPrefix + name;
        if (cache.TryRead(key, out var payload) && PictureCodec.Decode(payload, width, height, name) is { } kept) return kept;
        Texture2D drawn;
        using (var bitmap = draw()) drawn = Texture2D.FromSkBitmap(bitmap, name);
        // The pixels are only read from here on: the encoder may read them beside the renderer.
        if (cache.IsWritable) Task.Run(() => cache.Write(key, PictureCodec.Encode(drawn)));
        return drawn;
    }
}
