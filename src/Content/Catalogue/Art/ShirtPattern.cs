/*
 * Selects which second-colour pattern, if any, ShirtPreviewArt paints over the fabric.
 */
namespace Kitroom.Content.Catalogue.Art;

public enum ShirtPattern
{
    Plain,
    Stripes,
    Hoops,
    Sash,
    Halves,
    Pinstripes,
    Chevron,
    Fade,
    SidePanels,
    Quarters,
}
