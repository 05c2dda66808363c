using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>Recolours the main colour of a mesh's own material (the renderer's instance, so its siblings keep theirs).</summary>
public sealed class ColorMaterial : TimedOperation<Material, Color>
{
    public ColorMaterial(Transform target, Color _endValue, float _duration, float _delay, EaseMethod? _easingMethod, Action? _onComplete)
        : this(OwnMaterial(target), _endValue, _duration, _delay, _easingMethod, _onComplete)
    {
    }

    private ColorMaterial(Material material, Color end, float duration, float delay, EaseMethod? ease, Action? onComplete)
        : base(material, material.Color, end, duration, delay, ease, onComplete)
    {
    }

    /// <summary>The material a colour operation on <paramref name="target"/> works on, or null when it has no mesh renderer with one.</summary>
    internal static Material? FindMaterial(Transform target) => target.SceneObject.GetComponent<MeshRenderer>()?.Material;

    protected override Color At(float e) => Blend.Line(startValue, endValue, e);

    protected override void Write(Color value) => target.Color = value;

    private static Material OwnMaterial(Transform target) =>
        FindMaterial(target) ?? throw new ArgumentException($"{target.Name} has no mesh renderer with a material", nameof(target));
}
