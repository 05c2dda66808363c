/*
 * Plays a chain of animations for each SetNewProgress call: the panel punches, then shakes while
 * the gauge grows by one step, and on reaching Goal it punches again with a particle burst.
 */
using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;

/// <summary>The small panel of the first levels that counts the jerseys made towards three, then celebrates.</summary>
public class UIScreenStoreProgress : Component
{
    public const int Goal = 3;
    private const float PunchSeconds = 1f;
    private const float FillSeconds = 1.75f;
    private static readonly Vector3 s_Punch = new(0.2f, 0.2f, 0.2f);

    public Image? m_FillImage;
    public Label? m_ProgressText;
    public RectTransform? m_Whole;
    public UIParticleBurst? m_ParticleSystem;
    public Button? m_Continue;

    public void SetNewProgress(int newValue)
    {
        SceneObject.SetActive(true);
        float target = newValue / (float)Goal;
        // The gauge starts one step behind: for 2 it is set to 1/3 and later grows to 2/3. The
        // cast avoids integer division, which would give 0.
        if (m_FillImage != null) m_FillImage.FillAmount = (newValue - 1) / (float)Goal;
        if (m_ProgressText != null) m_ProgressText.Text = newValue + "/" + Goal;
        HapticManager.Haptic(HapticPreset.HeavyImpact);
        var whole = m_Whole ?? RectTransform;
        if (whole == null) return;
        // Finishes a punch or shake still running on the panel, so the new one starts from its
        // resting scale and position.
        Tween.Kill(whole, complete: true);
        Punch(whole).OnComplete(() =>
        {
            Tween.ShakePosition(whole, FillSeconds, 5f, 150);
            if (m_FillImage == null) return;
            Tween.Fill(m_FillImage, target, FillSeconds).OnComplete(() =>
            {
                if (newValue != Goal) return;
                Punch(whole);
                m_ParticleSystem?.Play();
            });
        });
    }

    private static Tweener Punch(Transform whole) => Tween.PunchScale(whole, s_Punch, PunchSeconds, vibrato: 2, elasticity: 1f);
}
