using Kitroom.Engine.Input;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>Does nothing until the condition holds, as a player watching something play out.</summary>
internal sealed class WaitUntilAction(Func<bool> condition, string what) : PlayerAction
{
    public override bool Advance(InputDriver input) => condition();

    public override string Describe() => what;
}
