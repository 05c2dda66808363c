using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;

/// <summary>
/// One step dot of a design screen's progress row: an in-progress mark for the step being played and a
/// completed mark laid over it once the step is done. Both marks pop in from nothing.
/// </summary>
public class Dot : Component
{
    private const float PopSeconds = 0.25f;

    public SceneObject? completeImage;
    public SceneObject? inProgressImage;

    public Vector3 m_CompleteInitialScale { get; private set; } = Vector3.One;
    public Vector3 m_InProgressInitialScale { get; private set; } = Vector3.One;

    protected override void Awake()
    {
        if (completeImage != null)
        {
            m_CompleteInitialScale = completeImage.Transform.LocalScale;
            completeImage.SetActive(false);
        }
        if (inProgressImage != null)
        {
            m_InProgressInitialScale = inProgressImage.Transform.LocalScale;
            inProgressImage.SetActive(false);
        }
    }

    public void SetDotToInProgress()
    {
        completeImage?.SetActive(false);
        if (inProgressImage != null) PopIn(inProgressImage, m_InProgressInitialScale);
    }

    /// <summary>The completed mark covers the in-progress one, which stays shown beneath it.</summary>
    public void SetDotToCompleted()
    {
        if (completeImage != null) PopIn(completeImage, m_CompleteInitialScale);
    }

    public void SetDotToEmpty()
    {
        if (inProgressImage == null) return;
        var mark = inProgressImage;
        Tween.Scale(mark.Transform, Vector3.Zero, PopSeconds).OnComplete(() => mark.SetActive(false));
    }

    private static void PopIn(SceneObject mark, Vector3 restScale)
    {
        mark.SetActive(true);
        Tween.Kill(mark.Transform);
        mark.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(mark.Transform, restScale, PopSeconds);
    }
}
