namespace Kitroom.Engine.Rendering;

/// <summary>How the renderer samples a texture between pixel centres.</summary>
public enum TextureFilterMode
{
    /// <summary>Nearest pixel: crisp, blocky when magnified.</summary>
    Point,

    /// <summary>Linear between the four nearest pixels.</summary>
    Bilinear,

    /// <summary>Bilinear, blended between mipmap levels where the renderer keeps them.</summary>
    Trilinear,
}
