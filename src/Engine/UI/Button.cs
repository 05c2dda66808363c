namespace Kitroom.Engine.UI;

/// <summary>The engine's button: a tap on it, while it is interactable, calls its click listeners in the order they were added.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick?.Invoke();
    }
}
