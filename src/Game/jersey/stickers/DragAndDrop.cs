using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// A handle the finger drags on the screen: while pressed, its object (or its parent) stays under the finger
/// at the offset it was grabbed with.
/// </summary>
public class DragAndDrop : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? OnDragDown;
    public event Action? OnDragUp;

    /// <summary>Editor setting: the finger moves the parent (the whole preview), not this handle.</summary>
    public bool dragParent;

    public bool m_bIsDraging;
    public Vector2 m_v2Offset;

    private Transform Moved => dragParent && Transform.Parent != null ? Transform.Parent : Transform;

    public void OnPointerDown(PointerEventData eventData)
    {
        m_bIsDraging = true;
        var at = Moved.Position;
        m_v2Offset = eventData.Position - new Vector2(at.X, at.Y);
        OnDragDown?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_bIsDraging = false;
        OnDragUp?.Invoke();
    }

    /// <summary>
    /// The object follows the pointer but stays on the screen: a mouse dragged out of the window leaves it at the
    /// edge, where it can be grabbed again, as a finger could never take it off a phone's screen.
    /// </summary>
    protected override void Update()
    {
        if (!m_bIsDraging) return;
        var at = EngineInput.PointerPosition - m_v2Offset;
        Moved.Position = new Vector3(Math.Clamp(at.X, 0f, Screen.Width), Math.Clamp(at.Y, 0f, Screen.Height), 0f);
    }

    protected override void OnDisable() => m_bIsDraging = false;
}
