namespace Kitroom.Engine.Rendering;

/// <summary>
/// A picture a camera draws into on the GPU (<see cref="Camera.TargetTexture"/>); materials can show it.
/// <para>
/// Its pixels stay on the GPU unless <see cref="ReadBack"/> is set: then, after every frame in which a camera
/// drew into it, the renderer copies them into <see cref="Pixels"/> (same size, bottom row first), which CPU
/// code such as a painter can read or stamp. The copy costs a GPU stall, so only ask for it where needed.
/// </para>
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad render texture size {width}×{height}");
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Copy the drawn pixels back into <see cref="Pixels"/> after each frame drawn into it.</summary>
    public bool ReadBack { get; set; }

    /// <summary>The last pixels read back (see <see cref="ReadBack"/>), or null before the first.</summary>
    public Texture2D? Pixels { get; private set; }

    /// <summary>
    /// For the renderer: the texture that takes the read-back pixels, made on first use. Its
    /// <see cref="Texture2D.Version"/> moves with each copy.
    /// </summary>
    public Texture2D ReadBackTarget() => Pixels ??= new Texture2D(Width, Height, Name + " (read back)");

    public override string ToString() => $"{Name} (RenderTexture {Width}×{Height})";
}
