using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>Keeps the button on its own object usable only while more than two of the toggles bound to it are on.</summary>
public class TogglesCheck : Component
{
    private const int TogglesNeeded = 3;

    public Button? buttonComponent;
    public int _nbToggleOn;

    protected override void Start()
    {
        buttonComponent = GetComponent<Button>();
        if (buttonComponent == null)
        {
            Log.Warning("TogglesCheck on {0} has no button to enable.", Name);
            return;
        }
        buttonComponent.Interactable = false;
    }

    /// <summary>Bound to the value-changed event of each toggle.</summary>
    public void OnSwitch(bool on)
    {
        _nbToggleOn += on ? 1 : -1;
        if (buttonComponent != null) buttonComponent.Interactable = _nbToggleOn >= TogglesNeeded;
    }
}
