namespace Kitroom.Engine.UI;

/// <summary>Told of a tap: a press and a release on the same element. Comes after the release.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
