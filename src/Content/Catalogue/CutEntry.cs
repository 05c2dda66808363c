using Enums;
using Kitroom.Content.Catalogue.Art;

namespace Kitroom.Content.Catalogue;

/// <summary>A jersey cut: its name, its sport and how it looks (what its icon and its model show).</summary>
public sealed record CutEntry(string Name, JerseySportCategory Sport, GarmentShape Shape, ItemLock Lock) : ICatalogueEntry;
