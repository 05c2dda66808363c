using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;
using Management;

/// <summary>
/// The bubble with a key inside that sometimes drifts over the design screens, bouncing off the screen's
/// edges. Popping it gives a key, and the pop that brings the player to three keys opens the chest screen;
/// left alone it bursts by itself after a while. It shows at most once per scene load.
/// </summary>
public class KeyBubble : Component
{
    // Keeps a new bubble clear of the screen's edges.
    private const float StartMargin = 150f;
    private const float KeyFlightSeconds = 1f;
    private const float EndDelay = 2f;
    private const int KeysForChests = 3;

    public Vector2 bubbleSpeedMinMax = new(3f, 6f);
    public int chanceToPop = 3;
    public float timeLifeBubble = 8f;
    public Transform? keyMoveAtWin;
    public bool isAlive;
    public SceneObject? keyBubble;
    public SceneObject? bubble;
    public SceneObject? key;
    public UIParticleBurst? bubbleExplode;

    public Vector2 m_v2BubbleMoveDirection;
    public float m_fLimitScreenLeft;
    public float m_fLimitScreenRight;
    public float m_fLimitScreenTop;
    public float m_fLimitScreenBottom;
    public float m_bubbleSpeed;
    public float m_fTimeBubbleAlive;
    public bool m_bAlreadyAliveOnce;

    private RectTransform? m_Rect;
    private UIButton? m_btnKey;

    protected override void Awake()
    {
        m_Rect = keyBubble?.RectTransform;
        m_btnKey = keyBubble?.GetComponent<UIButton>();
        m_v2BubbleMoveDirection = Rng.InsideUnitCircle();
        ChangeSpeed();
        keyBubble?.SetActive(false);
        if (m_Rect == null) return;
        // Anchored positions are canvas units, so the bounds come from the area the bubble drifts in.
        var area = (m_Rect.Parent as RectTransform)?.Rect.Size ?? new Vector2(Screen.Width, Screen.Height);
        var size = m_Rect.Rect.Size;
        m_fLimitScreenLeft = size.X / 2f - area.X / 2f;
        m_fLimitScreenRight = area.X / 2f - size.X / 2f;
        m_fLimitScreenTop = area.Y / 2f - size.Y / 2f;
        m_fLimitScreenBottom = size.Y / 2f - area.Y / 2f;
    }

    /// <summary>One chance in <see cref="chanceToPop"/> minus one of showing, if it has not shown yet.</summary>
    public void TryStartBubble()
    {
        int draw = chanceToPop <= 1 ? 1 : Rng.Range(1, chanceToPop);
        if (draw == 1 && !m_bAlreadyAliveOnce) StartBubble();
    }

    public void StartBubble()
    {
        m_bAlreadyAliveOnce = true;
        isAlive = true;
        m_fTimeBubbleAlive = timeLifeBubble;
        if (m_btnKey != null)
        {
            m_btnKey.OnMouseClick -= OnClickBubble;
            m_btnKey.OnMouseClick += OnClickBubble;
        }
        if (key != null)
        {
            Tween.Kill(key.Transform);
            key.Transform.LocalPosition = Vector3.Zero;
        }
        keyBubble?.SetActive(true);
        bubble?.SetActive(true);
        key?.SetActive(true);
        if (m_Rect != null)
            m_Rect.AnchoredPosition = new Vector2(
                Rng.Range(m_fLimitScreenLeft + StartMargin, m_fLimitScreenRight - StartMargin),
                Rng.Range(m_fLimitScreenBottom + StartMargin, m_fLimitScreenTop - StartMargin));
    }

    protected override void FixedUpdate()
    {
        if (!isAlive) return;
        m_fTimeBubbleAlive -= Time.DeltaTime;
        if (m_fTimeBubbleAlive <= 0f)
        {
            ExplodeBubble(false);
            return;
        }
        if (m_Rect == null) return;
        m_Rect.AnchoredPosition += m_v2BubbleMoveDirection * m_bubbleSpeed;
        DetectScreenBorder();
    }

    /// <summary>
    /// Bounces off an edge the bubble has reached while still heading out through it. A bubble that went past an
    /// edge is turned back once: turned again on its way in, at a slower new speed, it would leave the screen.
    /// </summary>
    public void DetectScreenBorder()
    {
        if (m_Rect == null) return;
        var p = m_Rect.AnchoredPosition;
        var d = m_v2BubbleMoveDirection;
        if (p.X <= m_fLimitScreenLeft && d.X < 0f) ChangeDirection(new Vector2(1f, 0f));
        else if (p.X >= m_fLimitScreenRight && d.X > 0f) ChangeDirection(new Vector2(-1f, 0f));
        else if (p.Y <= m_fLimitScreenBottom && d.Y < 0f) ChangeDirection(new Vector2(0f, 1f));
        else if (p.Y >= m_fLimitScreenTop && d.Y > 0f) ChangeDirection(new Vector2(0f, -1f));
        else return;
        ChangeSpeed();
    }

    /// <summary>Reflects the direction about <paramref name="_normal"/>.</summary>
    public void ChangeDirection(Vector2 _normal) =>
        m_v2BubbleMoveDirection -= 2f * Vector2.Dot(m_v2BubbleMoveDirection, _normal) * _normal;

    public void ChangeSpeed() => m_bubbleSpeed = Rng.Range(bubbleSpeedMinMax.X, bubbleSpeedMinMax.Y);

    public void OnClickBubble(UIButton _btn) => ExplodeBubble(true);

    public void ExplodeBubble(bool _win)
    {
        if (m_btnKey != null) m_btnKey.OnMouseClick -= OnClickBubble;
        bubbleExplode?.Play();
        bubble?.SetActive(false);
        isAlive = false;
        if (_win)
        {
            if (key != null && keyMoveAtWin != null)
                Tween.Move(key.Transform, keyMoveAtWin.Position, KeyFlightSeconds).SetEase(Ease.InCubic);
            var wallet = JerseyProgressManager.Instance;
            wallet.AddChestKey(1);
            if (wallet.ChestKeys >= KeysForChests) UIManager.Instance.ChestScreen?.OpenChest();
        }
        else
        {
            key?.SetActive(false);
        }
        this.Invoke(EndBubble, EndDelay);
    }

    public void EndBubble() => keyBubble?.SetActive(false);
}
