/*
 * Records drag callbacks as text in call order, so a test can give several components one list and
 * compare the whole sequence.
 */
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

/// <summary>Writes "begin:Name", "drag:Name" and "end:Name" into a shared list.</summary>
public sealed class DragLog : Component, IDragHandler
{
    /// <summary>
    /// Starts as a separate list, so sharing needs an assignment.
    /// </summary>
    public List<string> Into { get; set; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Into.Add("begin:" + Name);
    public void OnDrag(PointerEventData eventData) => Into.Add("drag:" + Name);
    public void OnEndDrag(PointerEventData eventData) => Into.Add("end:" + Name);
}
