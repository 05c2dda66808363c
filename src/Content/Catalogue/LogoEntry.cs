using Kitroom.Content.Catalogue.Art;

namespace Kitroom.Content.Catalogue;

/// <summary>A crest; its initials are set in the catalogue font at <paramref name="Font"/>.</summary>
public sealed record LogoEntry(string Name, LogoDesign Design, int Font, ItemLock Lock) : ICatalogueEntry;
