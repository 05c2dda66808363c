using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The picture of the shirt to copy, in a corner of the design screens: a tap enlarges it, and once it is
/// enlarged the next press anywhere shrinks it back.
/// </summary>
public class ShirtExampleModel : UIButton
{
    private const float ZoomSeconds = 0.4f;

    public RectTransform? m_Transform;
    public Vector3 m_InitialPosition;
    public Vector3 m_InitialScale = Vector3.One;
    public Vector3 m_ZoomedPosition;
    public Vector3 m_ZoomedScale = Vector3.One;
    public Image? m_Preview;
    public bool m_IsZoomed;

    /// <summary>
    /// Shown again, the picture is at rest: hidden while enlarged, or while a zoom was under way, it would
    /// otherwise come back large with nothing left to shrink it.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsZoomed = false;
        if (m_Transform == null) return;
        Tween.Kill(m_Transform);
        m_Transform.AnchoredPosition = Flat(m_InitialPosition);
        m_Transform.LocalScale = m_InitialScale;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        ZoomIn();
    }

    protected override void Update()
    {
        if (m_IsZoomed && EngineInput.PointerDown) ZoomOut();
    }

    public void ZoomIn()
    {
        if (m_IsZoomed) return;
        TweenTo(m_ZoomedPosition, m_ZoomedScale, zoomed: true);
    }

    public void ZoomOut() => TweenTo(m_InitialPosition, m_InitialScale, zoomed: false);

    public void SetImage(Sprite i_Sprite)
    {
        if (m_Preview != null) m_Preview.Sprite = i_Sprite;
    }

    private void TweenTo(Vector3 position, Vector3 scale, bool zoomed)
    {
        if (m_Transform == null) return;
        Tween.Kill(m_Transform);
        Tween.AnchoredMove(m_Transform, Flat(position), ZoomSeconds);
        Tween.Scale(m_Transform, scale, ZoomSeconds).OnComplete(() => m_IsZoomed = zoomed);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
