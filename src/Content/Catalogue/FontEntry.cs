namespace Kitroom.Content.Catalogue;

/// <summary>A lettering font: the file in assets/fonts (name without extension), its shown name and its sizes.</summary>
public sealed record FontEntry(string File, string Name, int SizeNumber, int SizePlayerName, int SizeScroller, ItemLock Lock) : ICatalogueEntry;
