using System.Numerics;
using Kitroom.Engine.Scene;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The on-screen hand of the design screens: it follows the pointer, and gives a short press whenever the
/// player chooses an item.
/// </summary>
public class UIMoveWithMouse : Component
{
    private const float PressedScale = 0.9f;
    private const float PressSeconds = 0.15f;

    /// <summary>Editor setting: where the hand sits from the pointer, in canvas units, so it keeps its place in any window size.</summary>
    public Vector3 offsetMousePosition;

    public Vector3 m_v3InitLocalScale;
    public bool m_bSelectObject;

    protected override void Awake() => m_v3InitLocalScale = Transform.LocalScale;

    protected override void Update()
    {
        var canvasScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.Position = new Vector3(EngineInput.PointerPosition, 0f) + offsetMousePosition * canvasScale;
    }

    public void SimulateSelectObj()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Transform.LocalScale = m_v3InitLocalScale * PressedScale;
        this.Invoke(() => Transform.LocalScale = m_v3InitLocalScale, PressSeconds);
    }
}
