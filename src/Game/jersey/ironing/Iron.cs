using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

/// <summary>The iron that presses the print in: it follows the finger and lets off steam while pressed.</summary>
public class Iron : Component
{
    public ParticleSystem? smokes;
}
