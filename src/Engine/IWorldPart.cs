namespace Kitroom.Engine;

/// <summary>
/// A part of the world that wires itself in when the world first makes it: a service registers the frame
/// phases it runs in, so the frame loop never has to know it by name.
/// </summary>
public interface IWorldPart
{
    void Join(World world);
}
