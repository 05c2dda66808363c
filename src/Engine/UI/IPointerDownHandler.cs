namespace Kitroom.Engine.UI;

/// <summary>A component on an element that wants to know when a press starts on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
