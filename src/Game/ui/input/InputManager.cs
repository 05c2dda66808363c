using System.Numerics;
using Kitroom.Engine.Rendering;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// Turns the primary pointer into drag quantities the game steps read each frame, and one-shot triggers
/// that fire when the drag passes a set distance along X or Y. Pixels, origin bottom left, z always 0.
/// </summary>
public class InputManager : Singleton<InputManager>
{
    // Per frame, not per second: the decay is tuned for the game's 60 frames per second.
    private const float DecayPerFrame = 0.9f;

    public event Action? OnDragXTrigger;
    public event Action? OnDragYTrigger;

    public float m_Sensitivity = 1f;
    private Vector3 m_Drag;
    private Vector3 m_DampedDrag;
    private Vector3 m_DeltaDrag;
    private Vector3 m_LastInputPosition;
    public bool dragYLimitEnable;
    public bool dragXLimitEnable;
    public float dragYLimit;
    public float dragXLimit;
    private Vector3 m_InputDownPosition;

    public Vector3 Drag => m_Drag * m_Sensitivity;
    public Vector3 DampedDrag => m_DampedDrag * m_Sensitivity;
    public Vector3 DeltaDrag => m_DeltaDrag * m_Sensitivity;
    public Vector3 RatioDrag => m_DeltaDrag / Screen.Width / 0.8f;
    public bool IsInputDown => EngineInput.PointerHeld;
    public Vector3 TouchPosition => PointerPosition;

    private static Vector3 PointerPosition => new(EngineInput.PointerPosition, 0f);

    public void ResetDragValues()
    {
        m_Drag = Vector3.Zero;
        m_DeltaDrag = Vector3.Zero;
        m_DampedDrag = Vector3.Zero;
        m_LastInputPosition = Vector3.Zero;
    }

    protected override void Update()
    {
        var position = PointerPosition;
        if (EngineInput.PointerDown)
        {
            m_InputDownPosition = position;
            m_LastInputPosition = position;
        }
        if (EngineInput.PointerHeld)
        {
            m_Drag = position - m_InputDownPosition;
            var frameMove = position - m_LastInputPosition;
            m_DampedDrag += frameMove * m_Sensitivity;
            m_DeltaDrag = frameMove;
            m_LastInputPosition = position;
        }
        if (EngineInput.PointerUp) m_DeltaDrag = Vector3.Zero;

        if (dragYLimitEnable && Reached(m_Drag.Y, dragYLimit))
        {
            // Cleared before raising, so a handler may arm the trigger again.
            dragYLimitEnable = false;
            OnDragYTrigger?.Invoke();
        }
        if (dragXLimitEnable && Reached(m_Drag.X, dragXLimit))
        {
            dragXLimitEnable = false;
            OnDragXTrigger?.Invoke();
        }

        m_Drag *= DecayPerFrame;
        m_DampedDrag *= DecayPerFrame;
    }

    /// <summary>The limit's sign gives the direction: a negative limit is reached going below it.</summary>
    private static bool Reached(float drag, float limit) => limit < 0f ? drag <= limit : drag >= limit;
}
