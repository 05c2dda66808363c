using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

/// <summary>A fill bar that glides towards its target: each frame it covers a share of the gap, five times the frame time.</summary>
public class ProgressBarCustom : Component
{
    private const float GlidePerSecond = 5f;

    public Image? imageFill;

    /// <summary>The fill the bar glides to.</summary>
    public float m_fCurrentFillAmount;

    /// <summary>Empty at once, with nothing to glide to.</summary>
    public void InitProgressBar()
    {
        m_fCurrentFillAmount = 0f;
        if (imageFill != null) imageFill.FillAmount = 0f;
    }

    public void SetFillAmount(float _percent) => m_fCurrentFillAmount = _percent;

    protected override void Update()
    {
        if (imageFill == null) return;
        float fill = imageFill.FillAmount;
        imageFill.FillAmount = fill + (m_fCurrentFillAmount - fill) * Math.Min(1f, Math.Max(0f, Time.DeltaTime * GlidePerSecond));
    }
}
