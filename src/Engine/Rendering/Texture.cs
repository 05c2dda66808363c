namespace Kitroom.Engine.Rendering;

/// <summary>
/// Anything a material's texture slot or a camera's target can hold: a <see cref="Texture2D"/> (pixels kept
/// on the CPU) or a <see cref="RenderTexture"/> (drawn by a camera on the GPU).
/// </summary>
public abstract class Texture
{
}
