using System.Numerics;
using Kitroom.Engine.Scene;

/// <summary>The home step: shows the 3D store and pans it with a horizontal drag, stopping at both ends.</summary>
public class GameStep_Intro : GameScreenStep
{
    /// <summary>Editor reference: the store that pans.</summary>
    public Transform? store;
    public float dragSensitivity = 1f;
    public Vector3 locationPositionStart;
    public Vector3 locationPositionEnd;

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
        store.Position = Vector3.Lerp(locationPositionStart, locationPositionEnd, m_fPercentDrag);
    }
}
