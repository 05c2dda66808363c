namespace Kitroom.Engine.Rendering;

/// <summary>What a texture reads outside 0..1 texture coordinates (or outside its pixel grid).</summary>
public enum TextureWrapMode
{
    /// <summary>Tiles the texture.</summary>
    Repeat,

    /// <summary>Stretches the edge pixels.</summary>
    Clamp,

    /// <summary>Tiles with every other copy flipped, so edges meet seamlessly.</summary>
    Mirror,
}
