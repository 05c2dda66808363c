using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>A light source. Directional and spot lights shine along the object's forward (+Z) axis.</summary>
public sealed class Light : Scene.Component
{
    private static ActiveSet<Light> Registered => World.Current.Get<ActiveSet<Light>>();

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>World units a point or spot light reaches.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening of a spot light's cone, degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Every enabled light on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllLights => Registered.Items;

    protected internal override void OnEnable() => Registered.Add(this);
    protected internal override void OnDisable() => Registered.Remove(this);
}
