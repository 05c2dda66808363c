namespace Kitroom.Content.Autoplay;

/// <summary>What a player does on one kind of step panel.</summary>
public interface IPanelScript
{
    Type PanelType { get; }

    IEnumerable<PlayerAction> Play(UIScreenStep panel);
}
