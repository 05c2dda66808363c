using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

/// <summary>
/// The home step: shows the 3D store and pans it with a horizontal drag, stopping at both ends. Given the
/// room's ends and the camera that looks at it, the pan also stops where an end of the room reaches the edge
/// of the screen, so a wide window never shows the space beyond the room.
/// </summary>
public class GameStep_Intro : GameScreenStep
{
    /// <summary>Editor reference: the store that pans.</summary>
    public Transform? store;
    public float dragSensitivity = 1f;
    public Vector3 locationPositionStart;
    public Vector3 locationPositionEnd;

    /// <summary>The camera that looks at the store from straight in front, at <see cref="viewDepth"/>; none: the pan runs from start to end.</summary>
    public Camera? view;
    public float viewDepth;

    /// <summary>The room's left and right ends, in the store's own x.</summary>
    public float roomLeftEnd;
    public float roomRightEnd;

    /// <summary>Position of the pan, 0 at the start and 1 at the end.</summary>
    public float m_fPercentDrag { get; private set; }
    private int m_iInverseDrag = 1;
    public float m_dragSpeed = 20f;

    public override void ShowStep()
    {
        base.ShowStep();
        store?.SceneObject.SetActive(true);
    }

    public override void HideStep()
    {
        base.HideStep();
        store?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (store == null) return;
        float dx = InputManager.Instance.DeltaDrag.X;
        m_fPercentDrag = Math.Clamp(m_fPercentDrag - m_dragSpeed * dx / dragSensitivity * m_iInverseDrag, 0f, 1f);
        var (start, end) = PanEnds();
        store.Position = Vector3.Lerp(start, end, m_fPercentDrag);
    }

    /// <summary>
    /// The pan's ends for the view's width now: the store's start is where the camera looks, so the room's left
    /// end must be left of the camera by half the view's width, and its right end right of it at the other end.
    /// A room narrower than the view stays in the middle.
    /// </summary>
    private (Vector3 Start, Vector3 End) PanEnds()
    {
        if (view == null || viewDepth <= 0f) return (locationPositionStart, locationPositionEnd);
        var pixels = view.PixelRect;
        float middle = pixels.Y + pixels.Height * 0.5f;
        float halfWidth = (view.ScreenToWorldPoint(new Vector3(pixels.XMax, middle, viewDepth)) - view.ScreenToWorldPoint(new Vector3(pixels.Center.X, middle, viewDepth))).Length();
        float centre = locationPositionStart.X;
        float highest = Math.Min(locationPositionStart.X, centre - halfWidth - roomLeftEnd);
        float lowest = Math.Max(locationPositionEnd.X, centre + halfWidth - roomRightEnd);
        if (lowest > highest) highest = lowest = (highest + lowest) * 0.5f;
        return (locationPositionStart with { X = highest }, locationPositionEnd with { X = lowest });
    }
}
