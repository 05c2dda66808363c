/*
 * Lists the finishes a FinishDesign can name, with Polished as the default value.
 */
namespace Kitroom.Content.Catalogue.Art;

public enum FinishKind
{
    Polished,
    Chrome,
    Brushed,
    Carbon,
    Camouflage,
    Marble,
    Snakeskin,
    Glitter,
    Holographic,
    Pearl,
    OilSlick,
    Galaxy,
    Lava,
    CrackedIce,
}
