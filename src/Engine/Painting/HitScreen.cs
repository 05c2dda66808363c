using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// While enabled, paints with the painters on its object where the pointer touches the scene: every frame
/// the primary pointer is held, along the ray of <see cref="Camera"/> (the main camera when unset) through
/// the pointer, on the first collider in <see cref="Layers"/>. The stroke is oriented like the screen.
/// Each press starts a new stroke; while it is held, the points of successive frames are joined into a line.
/// </summary>
public sealed class HitScreen : Component
{
    private readonly HitDispatcher m_Dispatcher = new();

    public Camera? Camera { get; set; }

    public int Layers { get; set; } = -1;
    public float MaxDistance { get; set; } = float.PositiveInfinity;
    public float Pressure { get; set; } = 1f;
    public int Priority { get; set; }
    public bool Preview { get; set; }

    protected internal override void OnEnable() => m_Dispatcher.BeginStroke();

    protected internal override void Update()
    {
        if (Input.Input.PointerDown) m_Dispatcher.BeginStroke();
        if (!Input.Input.PointerHeld && !Input.Input.PointerDown)
        {
            m_Dispatcher.BeginStroke();
            return;
        }
        var camera = Camera ?? Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.Input.PointerPosition);
        m_Dispatcher.PaintAlong(SceneObject, ray, MaxDistance, Layers, camera.Transform.Up, Preview, Priority, Pressure);
    }
}
