using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// Delivers the pointer to the user interface, once per frame from the frame loop, before any update.
/// <para>
/// A press goes to the topmost raycast-target graphic under the pointer (<see cref="Raycast"/>), and from
/// there to the first object up the parent chain with an enabled component implementing the handler
/// (<see cref="IPointerDownHandler"/> and so on), like bubbling: a label on a button hands its press to
/// the button. Every such component on that object is told.
/// </para>
/// <para>
/// The release goes to the up handler found from the pressed element, wherever the pointer is then; a tap
/// (<see cref="IPointerClickHandler"/>) follows it when the release lands on the same click handler as the
/// press, or inside the pressed element as it lay when pressed: a button that shrinks or moves while held
/// still takes a release near its edge. Once the pointer moves <see cref="DragThreshold"/> pixels from the press and a drag handler was
/// found, the gesture becomes a drag (begin, drag every frame it moves, end after the release) and no tap
/// is sent for it.
/// </para>
/// </summary>
public static class UIEvents
{
    private static readonly Action<IPointerDownHandler, PointerEventData> s_Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IDragHandler, PointerEventData> s_BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> s_Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> s_EndDrag = static (h, e) => h.OnEndDrag(e);

    // The gesture is the current world's; these read it there.
    private static PointerEventData? s_Gesture { get => PointerGesture.Current.Gesture; set => PointerGesture.Current.Gesture = value; }
    private static SceneObject? s_UpReceiver { get => PointerGesture.Current.UpReceiver; set => PointerGesture.Current.UpReceiver = value; }
    private static SceneObject? s_ClickReceiver { get => PointerGesture.Current.ClickReceiver; set => PointerGesture.Current.ClickReceiver = value; }
    private static SceneObject? s_DragReceiver { get => PointerGesture.Current.DragReceiver; set => PointerGesture.Current.DragReceiver = value; }

    /// <summary>Pixels the pointer must travel from the press before the gesture counts as a drag.</summary>
    public static float DragThreshold
    {
        get => PointerGesture.Current.DragThreshold;
        set => PointerGesture.Current.DragThreshold = value;
    }

    /// <summary>The gesture under way, from press to release; null when the pointer is up or pressed outside the interface.</summary>
    public static PointerEventData? CurrentGesture => s_Gesture;

    public static void Process(InputSnapshot input)
    {
        var position = input.PointerPosition;
        if (input.PointerDown)
        {
            if (s_Gesture != null) Release(position);
            Press(position);
            if (!input.PointerUp) return;
        }
        if (s_Gesture == null) return;
        if (input.PointerHeld || input.PointerUp) Move(position);
        if (input.PointerUp || !input.PointerHeld) Release(position);
    }

    /// <summary>Whether the pointer is over a raycast-target graphic now.</summary>
    public static bool IsPointerOverUI() => Raycast(Input.Input.PointerPosition) != null;

    public static bool IsPointerOverUI(Vector2 position) => Raycast(position) != null;

    /// <summary>The topmost raycast-target graphic at a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 position)
    {
        var canvases = Canvas.Ordered;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (Walk(canvases[i], canvases[i].SceneObject, position) is { } top) return top;
        return null;
    }

    /// <summary>Where an element lies on screen (pixels, origin bottom left): where to tap it.</summary>
    public static Rect ScreenRectOf(RectTransform rect) => ScreenGeometry.ScreenRectOf(rect);

    /// <summary>The topmost hit under <paramref name="node"/>, searched in reverse draw order: children before their parent, later siblings first.</summary>
    private static Graphic? Walk(Canvas canvas, SceneObject node, Vector2 p)
    {
        var components = node.ComponentList;
        bool clipped = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when nested != canvas && nested.IsActiveAndEnabled:
                    return null;
                case CanvasGroup { BlocksRaycasts: false } group when group.IsActiveAndEnabled:
                    return null;
                case RectMask mask when mask.IsActiveAndEnabled:
                    clipped |= node.RectTransform is not { } rt || !ScreenGeometry.Contains(rt, p);
                    break;
            }
        }
        if (!clipped)
        {
            var children = node.Transform.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].SceneObject;
                if (child.ActiveSelf && !child.IsDestroyed && Walk(canvas, child, p) is { } hit) return hit;
            }
        }
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.ContainsScreenPoint(p)) return g;
        return null;
    }

    private static void Press(Vector2 position)
    {
        var hit = Raycast(position)?.SceneObject;
        if (hit == null) return;
        var gesture = new PointerEventData { Position = position, PressPosition = position, PressTarget = hit, HoverTarget = hit };
        if (hit.RectTransform is { } rest)
        {
            gesture.PressWorldToLocal = rest.WorldToLocalMatrix;
            gesture.PressRect = rest.Rect;
        }
        s_Gesture = gesture;
        s_UpReceiver = FindReceiver<IPointerUpHandler>(hit);
        s_ClickReceiver = FindReceiver<IPointerClickHandler>(hit);
        s_DragReceiver = FindReceiver<IDragHandler>(hit);
        Send(FindReceiver<IPointerDownHandler>(hit), gesture, s_Down, "OnPointerDown");
    }

    private static void Move(Vector2 position)
    {
        var gesture = s_Gesture!;
        gesture.Delta = position - gesture.Position;
        gesture.Position = position;
        if (gesture.IsDragging)
        {
            if (gesture.Delta != Vector2.Zero) Send(s_DragReceiver, gesture, s_Drag, "OnDrag");
            return;
        }
        if (s_DragReceiver == null || Vector2.Distance(position, gesture.PressPosition) < DragThreshold) return;
        gesture.IsDragging = true;
        Send(s_DragReceiver, gesture, s_BeginDrag, "OnBeginDrag");
        Send(s_DragReceiver, gesture, s_Drag, "OnDrag");
    }

    private static void Release(Vector2 position)
    {
        var gesture = s_Gesture!;
        s_Gesture = null;
        gesture.Position = position;
        gesture.HoverTarget = Raycast(position)?.SceneObject;
        Send(s_UpReceiver, gesture, s_Up, "OnPointerUp");
        if (gesture.IsDragging) Send(s_DragReceiver, gesture, s_EndDrag, "OnEndDrag");
        else if (s_ClickReceiver != null && (FindReceiver<IPointerClickHandler>(gesture.HoverTarget) == s_ClickReceiver || InPressedArea(gesture)))
            Send(s_ClickReceiver, gesture, s_Click, "OnPointerClick");
        s_UpReceiver = s_ClickReceiver = s_DragReceiver = null;
    }

    /// <summary>Whether the pointer is inside the pressed element's area at the time of the press.</summary>
    private static bool InPressedArea(PointerEventData gesture) =>
        gesture.PressTarget is { IsDestroyed: false, ActiveInHierarchy: true }
        && ScreenGeometry.Contains(gesture.PressWorldToLocal, gesture.PressRect, gesture.Position);

    /// <summary>The first object from <paramref name="start"/> up the parent chain with an enabled component implementing <typeparamref name="T"/>.</summary>
    private static SceneObject? FindReceiver<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private static void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call, string hook) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { EngineFailures.Report(c, hook, e); }
        }
    }
}
