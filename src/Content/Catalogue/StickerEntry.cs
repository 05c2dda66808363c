using Kitroom.Content.Catalogue.Art;

namespace Kitroom.Content.Catalogue;

/// <summary>A sticker; word badges are lettered in the catalogue font at <paramref name="Font"/>.</summary>
public sealed record StickerEntry(string Name, StickerDesign Design, ItemLock Lock, int Font = 0) : ICatalogueEntry;
