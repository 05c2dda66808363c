namespace Kitroom.Engine.UI;

/// <summary>Told every frame the pointer moves while a press that started on this element is held.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
    void OnDrag(PointerEventData eventData);
    void OnEndDrag(PointerEventData eventData);
}
