namespace Kitroom.Engine.UI;

/// <summary>Told when a press that started on this element ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
