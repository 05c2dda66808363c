using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>A star player's shirt as seen from the back: cut, pattern, colours, name and number.</summary>
public readonly record struct ShirtDesign(GarmentShape Shape, ShirtPattern Pattern, SKColor Primary, SKColor Secondary, SKColor Trim,
    int Number, string Name);
