/*
 * Records presses, releases and clicks as text in call order, so a test can give several
 * components one list and compare the whole sequence.
 */
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

/// <summary>Writes "down:Name", "up:Name" and "click:Name" into a shared list.</summary>
public sealed class TapLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Starts as a separate list; assign a common one to see the order across objects.
    /// </summary>
    public List<string> Into { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Into.Add("down:" + Name);
    public void OnPointerUp(PointerEventData eventData) => Into.Add("up:" + Name);
    public void OnPointerClick(PointerEventData eventData) => Into.Add("click:" + Name);
}
