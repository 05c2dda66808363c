using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Painting;

/// <summary>The pixels painting can read from a texture: a CPU texture itself, or what a render texture last read back.</summary>
internal static class CpuPixels
{
    public static Texture2D? Of(Texture? texture) => texture switch
    {
        Texture2D cpu => cpu,
        RenderTexture drawn => drawn.Pixels,
        _ => null,
    };
}
