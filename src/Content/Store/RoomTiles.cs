using Enums;
using Kitroom.Content.Caching;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Content.Store;

/// <summary>
/// The repeating tiles of the kit room's scenery, one per sport, each made when first shown (a room builds the
/// scenery of every sport but shows one): read from the content cache when an earlier run kept it, drawn when not.
/// </summary>
internal static class RoomTiles
{
    /// <summary>
    /// A trilinear, repeating texture of <paramref name="width"/> × <paramref name="height"/> pixels per sport, in
    /// <see cref="JerseySportCategory"/> order, that <paramref name="draw"/> paints from the sport's look.
    /// </summary>
    public static Texture2D[] PerSport(string name, int width, int height, Action<SKCanvas, RoomLook> draw) =>
        Enum.GetValues<JerseySportCategory>().Select(sport =>
        {
            var look = RoomLook.For(sport);
            var texture = DrawnArt.Texture(name + " " + sport, width, height, () => ArtKit.Picture(width, height, c => draw(c, look)));
            texture.WrapMode = TextureWrapMode.Repeat;
            texture.FilterMode = TextureFilterMode.Trilinear;
            return texture;
        }).ToArray();
}
