namespace Kitroom.Content.Catalogue.Art;

public enum GarmentFit
{
    Regular,
    /// <summary>Broad shoulders over pads and a short body, as in american football.</summary>
    Padded,
    /// <summary>Wide, boxy body, as in baseball.</summary>
    Loose,
}
