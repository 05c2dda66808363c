using Kitroom.Engine.Input;
using Kitroom.Engine.Timing;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>Watches for a number of game seconds, from the moment the action starts: an animation playing out.</summary>
internal sealed class WaitSecondsAction(float seconds, string what) : PlayerAction
{
    private double m_Until = double.NaN;

    public override bool Advance(InputDriver input)
    {
        if (double.IsNaN(m_Until)) m_Until = Time.Elapsed + seconds;
        return Time.Elapsed >= m_Until;
    }

    public override string Describe() => what;
}
