namespace Kitroom.Engine.Painting;

internal enum BrushShape
{
    /// <summary>A ball: strength falls off from the centre to the radius.</summary>
    Sphere,

    /// <summary>A box projected along its forward axis: the image gives the shape, strength falls off with depth.</summary>
    Decal,
}
