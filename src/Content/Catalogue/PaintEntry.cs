namespace Kitroom.Content.Catalogue;

/// <summary>A plain spray colour, as "#RRGGBB".</summary>
public sealed record PaintEntry(string Name, string Hex, ItemLock Lock) : ICatalogueEntry;
