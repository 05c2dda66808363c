namespace Kitroom.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward axis, like the sun.</summary>
    Directional,
    /// <summary>From the light's position in every direction, fading out at <see cref="Light.Range"/>.</summary>
    Point,
    /// <summary>A cone along the light's forward axis, <see cref="Light.SpotAngle"/> wide.</summary>
    Spot,
}
