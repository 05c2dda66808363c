/*
 * Gathers a gradient's colours and anchors one key per frame, then writes them to a new material
 * and assigns it in a single step. The public constructors each set one of the two targets, and
 * Execute picks the assignment by which one is set. No ease applies, so the base class supplies
 * only the callback and the destroyed-target test.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace BrannicLibrary.Core.Actions;

/// <summary>
/// Builds a gradient material over a few frames (one colour key a frame) and puts it on an interface image
/// or a sprite. The keys are spread evenly whatever their times; the alpha ramp is fixed and opaque.
/// </summary>
public sealed class GradientUI : BrannicOperation, IBrannicOperation
{
    public enum GradientType
    {
        LinearAlpha = 0,
        Linear = 1,
        RadialAlpha = 2,
    }

    public GradientUI(Image target, Gradient _gradient, GradientType gradientType, float _delay, Action? _onComplete)
        : this(_gradient, gradientType, _delay, _onComplete) => this.target = target;

    public GradientUI(SpriteRenderer target, Gradient _gradient, GradientType gradientType, float _delay, Action? _onComplete)
        : this(_gradient, gradientType, _delay, _onComplete) => target2 = target;

    private GradientUI(Gradient gradient, GradientType type, float delay, Action? onComplete)
        : base(null, onComplete)
    {
        this.gradient = gradient;
        // The shader is looked up at construction, before any delay; the material itself is
        // created only once the delay has passed.
        shader = GradientShaders.For((int)type);
        this.delay = delay;
    }

    public Image? target { get; }
    public SpriteRenderer? target2 { get; }
    public Gradient gradient { get; }
    public Shader? shader { get; }
    public float[] alphaAnchors { get; } = GradientShaders.DefaultAlphaAnchors;
    public float[] alphas { get; } = GradientShaders.DefaultAlphas;
    public float delay { get; }

    public TimedSequence Execute()
    {
        if (delay > 0f) yield return Wait.ForSeconds(delay);
        var material = new Material(shader);
        var colors = new List<Color>();
        var anchors = new List<float>();
        var keys = gradient.ColorKeys;
        // Three keys get anchors 0, 0.5 and 1 and take three frames; an empty gradient waits for
        // none.
        for (int k = 0; k < keys.Length; k++)
        {
            colors.Add(keys[k].Color);
            anchors.Add(GradientShaders.Anchor(k, keys.Length));
            yield return Wait.NextFrame;
        }
        // The target may have been destroyed during the waits, so it is tested just before the
        // assignment; a lost one ends the run without the callback.
        if (IsLost((Component?)target ?? target2)) yield break;
        GradientShaders.Write(material, colors, anchors, alphas, alphaAnchors);
        if (target != null) target.Material = material;
        else target2!.SharedMaterial = material;
        OnComplete?.Invoke();
    }
}
