using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Mathematics;
using SkiaSharp;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// A material finish. One-colour finishes (metals, glitter) keep their maps neutral and carry their colour as
/// the tint, so the spray shows the metal's colour while the maps times the tint give the same look on the
/// jersey; patterned finishes keep their colours in the maps and a white tint.
/// </summary>
public sealed record FinishEntry(string Name, FinishDesign Design, ItemLock Lock) : ICatalogueEntry
{
    private static readonly SKColor s_Neutral = new(0xEE, 0xEE, 0xEE);

    public bool Tinted => Design.Kind is FinishKind.Polished or FinishKind.Brushed or FinishKind.Glitter;

    /// <summary>
    /// The design the five maps are drawn from. One-colour kinds read no colour but the first, so their maps
    /// depend on kind and seed alone, and every one-colour finish of the same kind and seed shares one set.
    /// </summary>
    public FinishDesign MapDesign => Tinted ? new FinishDesign(Design.Kind, s_Neutral, SKColors.Empty, SKColors.Empty, Design.Seed) : Design;

    /// <summary>The finish item's textureColor.</summary>
    public Color Tint => Tinted ? Color.FromBytes(Design.Primary.Red, Design.Primary.Green, Design.Primary.Blue) : Color.White;
}
