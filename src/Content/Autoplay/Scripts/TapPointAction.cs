using System.Numerics;
using Kitroom.Engine.Input;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>A tap at a screen point, where no element names the spot (a place along a slider).</summary>
internal sealed class TapPointAction(Vector2 at) : PlayerAction
{
    private bool m_Pressed;

    public override bool Advance(InputDriver input)
    {
        if (m_Pressed) return true;
        input.PointerDown(at.X, at.Y);
        input.PointerUp();
        m_Pressed = true;
        return false;
    }

    public override string Describe() => $"tap at {at}";
}
