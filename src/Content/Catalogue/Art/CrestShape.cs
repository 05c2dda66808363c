/*
 * Lists the outlines a crest can take, numbered from zero.
 */
namespace Kitroom.Content.Catalogue.Art;

public enum CrestShape
{
    Shield,
    Roundel,
    Hexagon,
    Diamond,
    Pennant,
    Badge,
    Octagon,
    Split,
}
