using Kitroom.Engine.Rendering;

namespace BrannicLibrary.Core.Actions;

/// <summary>The gradient shaders, found by name, and the material properties the gradient build writes for them.</summary>
public static class GradientShaders
{
    public const string LinearAlpha = "Ostra/Sprites/LinearAlphaGradient";
    public const string Linear = "Ostra/Sprites/LinearGradient";
    public const string RadialAlpha = "Ostra/Sprites/RadialAlphaGradient";

    public const string Colors = "_Colors";
    public const string ColorAnchors = "_ColorAnchors";
    public const string Alphas = "_Alphas";
    public const string AlphaAnchors = "_AlphaAnchors";
    public const string ColorCount = "_ColorCount";
    public const string AlphaCount = "_AlphaCount";

    /// <summary>The shader of a gradient type (0 linear with alpha, 1 linear, 2 radial with alpha); none for any other.</summary>
    internal static Shader? For(int gradientType) => Shader.Find(gradientType switch
    {
        0 => LinearAlpha,
        1 => Linear,
        2 => RadialAlpha,
        _ => "",
    });

    /// <summary>The fixed alpha ramp both gradient builders use: opaque everywhere.</summary>
    internal static float[] DefaultAlphaAnchors => [0f, 0.3f, 0.5f, 0.7f, 1f];

    internal static float[] DefaultAlphas => [1f, 1f, 1f, 1f, 1f];

    /// <summary>
    /// The anchor of colour key <paramref name="k"/> of <paramref name="count"/>: keys are spread evenly,
    /// whatever their times. A lone key sits at 0, so a one-key gradient is one colour.
    /// </summary>
    internal static float Anchor(int k, int count) => count < 2 ? 0f : k / (float)(count - 1);

    /// <summary>Writes the gradient's six properties onto <paramref name="material"/>.</summary>
    internal static void Write(Material material, List<Kitroom.Engine.Mathematics.Color> colors, List<float> anchors,
        float[] alphas, float[] alphaAnchors)
    {
        material.SetColorArray(Colors, colors);
        material.SetFloatArray(ColorAnchors, anchors);
        material.SetFloatArray(Alphas, alphas);
        material.SetFloatArray(AlphaAnchors, alphaAnchors);
        material.SetInt(ColorCount, colors.Count);
        material.SetInt(AlphaCount, alphas.Length);
    }
}
