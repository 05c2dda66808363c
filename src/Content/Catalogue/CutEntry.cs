using Enums;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Jerseys;

namespace Kitroom.Content.Catalogue;

/// <summary>A jersey cut: the model it is (its name and look, which its icon shows), its sport and how it is obtained.</summary>
public sealed record CutEntry(JerseyCut Model, JerseySportCategory Sport, ItemLock Lock) : ICatalogueEntry
{
    public string Name => Model.Name;

    public GarmentShape Shape => new(Model.Sleeves, Model.Neck, Model.Fit, Model.Raglan);
}
