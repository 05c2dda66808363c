namespace Kitroom.Content.Autoplay;

/// <summary>
/// The script of one panel type. Adding a panel's script is adding one class deriving from this: the
/// registry finds every script of this assembly by itself.
/// </summary>
public abstract class PanelScript<TPanel> : IPanelScript where TPanel : UIScreenStep
{
    public Type PanelType => typeof(TPanel);

    public IEnumerable<PlayerAction> Play(UIScreenStep panel) => Play((TPanel)panel);

    protected abstract IEnumerable<PlayerAction> Play(TPanel panel);
}
