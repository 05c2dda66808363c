using Kitroom.Engine.Particles;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.Scene;
using BrannicLibrary.Core;

/// <summary>
/// The last design step: the finished jersey turns to face the player again among confetti, folding itself on
/// the way (from the left, from the right, then up), lands on the table, and the step completes by itself.
/// </summary>
public class GameStep_Folding : GameScreenStep
{
    private const float TurnSeconds = 3f;
    private const float TableEffectsAfter = 0.4f;
    private const float OnTableAfter = 0.6f;
    private const float CompleteAfter = 0.1f;

    /// <summary>Seconds per fold.</summary>
    public float speedFolding = 0.8f;

    public ParticleSystem? confettisFinal;
    public ParticleSystem? sparklesFinal;
    public ParticleSystem? confettisFinalOnTable;
    public ParticleSystem? sparklesFinalOnTable;
    public SceneObject? table;

    public override void InitStep()
    {
        base.InitStep();
        table?.SetActive(false);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        confettisFinal?.Play();
        sparklesFinal?.Play();
        table?.SetActive(true);
        if (GameManager.Instance.jerseySelected is not { } jersey) return;
        Lettering.TurnHalfRound(jersey.Transform, TurnSeconds).OnComplete(OnTurned);
        Fold(jersey);
    }

    /// <summary>The three folds play one after the other while the jersey turns, the last ending with the turn.</summary>
    private void Fold(Jersey jersey)
    {
        if (jersey.body?.GetComponent<SkinnedMeshRenderer>() is not { } body) return;
        float start = TurnSeconds - 3f * speedFolding;
        for (int shape = 0; shape < 3; shape++)
        {
            int index = shape;
            BrannicTools.Interp(w => body.SetBlendShapeWeight(index, w), 0f, 100f, speedFolding, start + shape * speedFolding);
        }
    }

    private void OnTurned()
    {
        confettisFinal?.Stop();
        sparklesFinal?.Stop();
        this.Invoke(PlayTableEffects, TableEffectsAfter);
        this.Invoke(OnJerseyIsOnTable, OnTableAfter);
    }

    private void PlayTableEffects()
    {
        confettisFinalOnTable?.Play();
        sparklesFinalOnTable?.Play();
    }

    public void OnJerseyIsOnTable()
    {
        uiStep?.HideStep();
        this.Invoke(() => uiStep?.CompleteStep(), CompleteAfter);
    }
}
