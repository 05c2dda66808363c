namespace Kitroom.Content.Catalogue;

/// <summary>What every catalogue entry has: the name shown in the shop and how it is obtained.</summary>
public interface ICatalogueEntry
{
    string Name { get; }
    ItemLock Lock { get; }
}
