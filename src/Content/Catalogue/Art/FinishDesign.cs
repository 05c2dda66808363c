using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>A material finish: its kind, up to three colours the kind uses, and a seed for its pattern.</summary>
public readonly record struct FinishDesign(FinishKind Kind, SKColor Primary, SKColor Secondary, SKColor Accent, int Seed = 1);
