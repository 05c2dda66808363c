namespace Kitroom.Engine.Painting;

/// <summary>How a painter's colour meets what a paintable texture already holds; every mode works on all four channels.</summary>
public enum PaintBlendMode
{
    /// <summary>Colour over the content by the brush's coverage; alpha grows towards opaque.</summary>
    AlphaBlend,

    /// <summary>Each channel loses the colour's share of what it still holds, so repeated passes fade it smoothly towards zero.</summary>
    SoftSubtractive,

    /// <summary>The paintable texture's own base (base texture tinted by base colour) comes back where the brush lands.</summary>
    ReplaceWithBase,
}
