using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>The sport-choice step: tilts the camera down onto the store.</summary>
public class GameStep_Category : GameScreenStep
{
    private static readonly Vector3 LookingDown = new(66f, 0f, 0f);

    /// <summary>Editor reference: the camera pivot to tilt.</summary>
    public SceneObject? CameraHand;

    /// <summary>Editor reference: the store scenery.</summary>
    public SceneObject? Store;

    public bool m_FirstVisit { get; private set; } = true;

    public override void ShowStep()
    {
        base.ShowStep();
        Log.Info(ScreenStepManager.Instance.m_iCurrentStepIndex.ToString());
        if (CameraHand != null && m_FirstVisit) CameraHand.Transform.LocalEulerAngles = LookingDown;
        m_FirstVisit = false;
        Store?.SetActive(true);
    }
}
