namespace Kitroom.Content.Catalogue.Art;

/// <summary>The knit or weave a fabric shows through the jersey's occlusion map.</summary>
public enum FabricWeave
{
    Smooth,
    Mesh,
    Pique,
    Honeycomb,
    Ribbed,
    Twill,
    Waffle,
    Herringbone,
    Ripstop,
    Knit,
    Jacquard,
    Pinhole,
}
