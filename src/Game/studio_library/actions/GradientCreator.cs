using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Core.Actions;

/// <summary>Builds a gradient material at once, for code that puts it somewhere itself.</summary>
public sealed class GradientCreator : IBrannicOperation
{
    public enum GradientType
    {
        LinearAlpha = 0,
        Linear = 1,
        RadialAlpha = 2,
    }

    public GradientCreator(Gradient _gradient, GradientType gradientType)
    {
        gradient = _gradient;
        shader = GradientShaders.For((int)gradientType);
    }

    public Gradient gradient { get; }
    public Shader? shader { get; }
    public float[] alphaAnchors { get; } = GradientShaders.DefaultAlphaAnchors;
    public float[] alphas { get; } = GradientShaders.DefaultAlphas;

    /// <summary>The finished material; nothing is assigned.</summary>
    public Material ExecuteReturn()
    {
        var material = new Material(shader);
        var keys = gradient.ColorKeys;
        var colors = new List<Color>(keys.Length);
        var anchors = new List<float>(keys.Length);
        for (int k = 0; k < keys.Length; k++)
        {
            colors.Add(keys[k].Color);
            anchors.Add(GradientShaders.Anchor(k, keys.Length));
        }
        GradientShaders.Write(material, colors, anchors, alphas, alphaAnchors);
        return material;
    }

    /// <summary>Waits a frame and builds nothing: the material comes from <see cref="ExecuteReturn"/>.</summary>
    public TimedSequence Execute()
    {
        yield return Wait.NextFrame;
    }
}
