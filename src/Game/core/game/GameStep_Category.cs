using System.Numerics;
using BrannicLibrary.Core;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>The sport-choice step: tilts the camera down onto the store.</summary>
public class GameStep_Category : GameScreenStep
{
    private const float TurnSeconds = 0.4f;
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
        if (CameraHand != null)
        {
            // The first visit of a level snaps the camera down; coming back to the step swings it.
            if (m_FirstVisit) CameraHand.Transform.LocalEulerAngles = LookingDown;
            else BrannicTools.LocalEuler(CameraHand.Transform, LookingDown, TurnSeconds);
        }
        m_FirstVisit = false;
        Store?.SetActive(true);
    }

    public override void HideStep()
    {
        if (CameraHand != null) BrannicTools.LocalEuler(CameraHand.Transform, Vector3.Zero, TurnSeconds);
        base.HideStep();
    }
}
