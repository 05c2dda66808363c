using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>A sticker: its motif, two colours, and the word printed on word badges.</summary>
public readonly record struct StickerDesign(Motif Motif, SKColor Primary, SKColor Secondary, string Text = "");
