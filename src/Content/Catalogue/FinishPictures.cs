using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Catalogue;

/// <summary>A finish's icon and its five maps, as the finish item holds them.</summary>
public sealed record FinishPictures(Sprite Swatch, Sprite BaseColor, Sprite Metallic, Texture2D Normal, Sprite Height, Sprite Occlusion);
