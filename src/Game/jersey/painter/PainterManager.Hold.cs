using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;
using EngineInput = Kitroom.Engine.Input.Input;

public partial class PainterManager
{
    /// <summary>
    /// A held pointer starts paint: with the iron at once; with the can after the pointer has rested for the
    /// hold delay, then a half-second ramp (the camera leans in, the cursor ring fills).
    /// </summary>
    public void StartPainting()
    {
        if (!m_OnBounds) return;
        if (m_PaintingwithIron)
        {
            SetThroughHits(true);
            m_HoldSequence = null;
            return;
        }
        if (m_HoldSequence is { IsRunning: true }) return;
        Log.Info("StartPainting");
        m_HoldSequence = StartSequence(Hold());
    }

    public void StopPainting()
    {
        m_CurrentlyPainting = false;
        m_HoldSequence?.Stop();
        m_HoldSequence = null;
        GameStepPainter?.sprayCan?.DisableParticules();
        SetThroughHits(false);
        HapticManager.Instance.StopContinuousVibration();
        var ui = UIManager.Instance;
        if (ui.cursorPreview is { } ring)
        {
            Tween.Kill(ring);
            Tween.Fill(ring, 0f, RampSeconds).SetEase(Ease.Linear);
        }
        if (ui.cursorPreviewInside is { } inside) inside.FillAmount = 0f;
        if (GameCamera is { } camera)
        {
            Tween.Kill(camera);
            Tween.FieldOfView(camera, RestingFieldOfView, RampSeconds);
        }
    }

    private TimedSequence Hold()
    {
        var pressedAt = EngineInput.PointerPosition;
        yield return Wait.ForSeconds(m_HoldDownDelay);
        if (Vector2.Distance(EngineInput.PointerPosition, pressedAt) >= HoldDriftPixels)
        {
            StopPainting();
            yield break;
        }
        m_CurrentlyPainting = true;
        if (GameCamera is { } camera)
        {
            Tween.Kill(camera);
            Tween.FieldOfView(camera, PaintingFieldOfView, RampSeconds);
        }
        FillRings();
        yield return Wait.ForSeconds(RampSeconds);
        HapticManager.Instance.StartContinuousVibration(0f);
        HapticManager.Haptic(HapticPreset.SoftImpact);
        GameStepPainter?.StartPainting();
        StoreUndoState();
        SetThroughHits(true);
        m_HoldSequence = null;
    }

    /// <summary>The cursor's ring and its inner disc fill while the ramp runs; the disc's ring goes once it is full.</summary>
    private static void FillRings()
    {
        var ui = UIManager.Instance;
        if (ui.cursorPreviewInside is { } inside)
        {
            inside.SceneObject.SetActive(true);
            Tween.Kill(inside);
            Tween.Fill(inside, 1f, RampSeconds).SetEase(Ease.Linear).OnComplete(() => inside.SceneObject.SetActive(false));
        }
        if (ui.cursorPreview is { } ring)
        {
            Tween.Kill(ring);
            Tween.Fill(ring, 1f, RampSeconds).SetEase(Ease.Linear);
        }
    }

    /// <summary>The camera of the game, whose field of view leans in while paint flows.</summary>
    private Camera? GameCamera => CameraManager.IsInstanceNull ? cameraPainterThrough : CameraManager.Instance.GameCamera ?? cameraPainterThrough;
}
