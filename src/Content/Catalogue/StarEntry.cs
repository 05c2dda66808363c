using Kitroom.Content.Catalogue.Art;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// A star player or club: card data, the shirt (previewed from the back), and the catalogue items his jersey
/// is made of — logo id, colour category offset and id, sticker category offset and id — which the design
/// steps offer while his replica is being made.
/// </summary>
public sealed record StarEntry(eShirt Shirt, string Name, string Club, eCardType Rarity, ShirtDesign Look, int Font,
    int Logo, int PaintCategory, int Paint, int StickerCategory, int Sticker);
