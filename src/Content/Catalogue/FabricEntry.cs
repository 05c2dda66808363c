/*
 * Pairs a fabric's shop name and lock with its drawn weave.
 */
using Kitroom.Content.Catalogue.Art;

namespace Kitroom.Content.Catalogue;

public sealed record FabricEntry(string Name, FabricWeave Weave, ItemLock Lock) : ICatalogueEntry;
