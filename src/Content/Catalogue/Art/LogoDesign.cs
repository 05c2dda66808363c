using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>A club crest: outline, field and border colours, the motif in the accent colour, and the club's initials.</summary>
public readonly record struct LogoDesign(CrestShape Shape, Motif Motif, SKColor Field, SKColor Border, SKColor Accent, string Initials);
