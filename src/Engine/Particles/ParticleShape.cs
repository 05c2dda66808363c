namespace Kitroom.Engine.Particles;

/// <summary>Where a <see cref="ParticleSystem"/> emits from and which way particles leave.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> across the local Z axis, spreading along +Z up to <see cref="ParticleSystem.ShapeAngle"/>.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, straight outwards.</summary>
    Sphere,
}
