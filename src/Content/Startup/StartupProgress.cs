using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Startup;

/// <summary>
/// The bar under the title of the start-up scene: while the game scene's content is being made (the first run
/// of a new build, a slow machine) it fills as the work gets done, so the window is never blank nor frozen.
/// It stays out of the way while the consent panel asks its question.
/// </summary>
public sealed class StartupProgress : Component
{
    /// <summary>How fast the bar catches up with the work done: a tenth of the gap per sixtieth of a second, or so.</summary>
    private const float CatchUpPerSecond = 10f;

    /// <summary>A background load is prepared at this progress; the switch follows.</summary>
    private const float PreparedProgress = 0.9f;

    public SceneObject? bar;
    public RectTransform? fill;
    public SceneObject? consent;
    private float m_Shown;

    /// <summary>The share of the bar filled, 0 to 1.</summary>
    public float Shown => m_Shown;

    protected override void Awake() => Show();

    protected override void Update()
    {
        float target = SceneManager.IsLoading ? Math.Clamp(SceneManager.LoadProgress / PreparedProgress, 0f, 1f) : m_Shown;
        m_Shown += (target - m_Shown) * Math.Min(1f, Time.UnscaledDeltaTime * CatchUpPerSecond);
        Show();
    }

    private void Show()
    {
        bar?.SetActive(consent == null || !consent.ActiveSelf);
        if (fill?.Parent is RectTransform track)
        {
            // Never thinner than it is tall, so the rounded fill starts as a dot rather than a sliver.
            var size = track.Size;
            fill.SizeDelta = new Vector2(size.Y + (size.X - size.Y) * m_Shown, fill.SizeDelta.Y);
        }
    }
}
