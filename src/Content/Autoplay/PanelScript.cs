namespace Kitroom.Content.Autoplay;

/// <summary>
/// The script of one panel type. Adding a panel's script is adding one class deriving from this: the
/// registry finds every script of this assembly by itself.
/// </summary>
public abstract class PanelScript<TPanel> : IPanelScript where TPanel : UIScreenStep
{
    public Type PanelType => typeof(TPanel);

    IEnumerable<PlayerAction> IPanelScript.Play(UIScreenStep panel) => Script((TPanel)panel);

    /// <summary>What a player does on the panel, in order.</summary>
    protected abstract IEnumerable<PlayerAction> Script(TPanel panel);
}
