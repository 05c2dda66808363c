using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Management;

/// <summary>
/// The wheel of star-player cards, opened from the home screen. For a rewarded video the wheel spins for
/// five seconds; the card that stops in front is the star won: his jersey is unlocked and its design starts
/// at once. The player can design a custom jersey instead, or leave.
/// </summary>
public class CardScreen : Component
{
    public const float SpinSeconds = 5f;
    private const float FullTurns = 3600f;
    private const float DepthOffset = 1108f;
    private const float WinScale = 1.4f;
    private const float WinPopSeconds = 0.4f;
    private const float CelebrationSeconds = 1.5f;

    private static readonly IComparer<Card> s_ByDepth = Comparer<Card>.Create(SortByPosition);

    public List<Card> Cards = new();
    public int CardCount = 8;
    public float m_Radius = 400f;
    public Kitroom.Engine.Scene.RectTransform? m_CardHolder;
    public UIParticleBurst? m_ConfettiFX;
    public UIButton? m_FlipButton;
    public UIButton? m_NoThanks;
    public UIButton? m_CreateCustomButton;
    public int m_FlipCount;
    public bool m_Rotating;
    public List<JerseyStarPlayer> m_LockedPlayers = new();

    /// <summary>The card in front once the wheel stopped: the star won.</summary>
    public Card? FrontCard => Cards.Count > 0 ? Cards[0] : null;

    protected override void OnEnable()
    {
        SetCards();
        m_FlipCount = 0;
        if (m_FlipButton != null) m_FlipButton.OnMouseClick += OnFlipButtonClick;
        if (m_CreateCustomButton != null) m_CreateCustomButton.OnMouseClick += PassToCustomPlaying;
        if (m_NoThanks != null) m_NoThanks.OnMouseClick += OnNoThanks;
        m_Rotating = false;
        // With no star left to win the wheel cannot be filled: only the custom design and leaving remain.
        m_FlipButton?.SceneObject.SetActive(m_LockedPlayers.Count > 0);
    }

    protected override void OnDisable()
    {
        if (m_FlipButton != null) m_FlipButton.OnMouseClick -= OnFlipButtonClick;
        if (m_CreateCustomButton != null) m_CreateCustomButton.OnMouseClick -= PassToCustomPlaying;
        if (m_NoThanks != null) m_NoThanks.OnMouseClick -= OnNoThanks;
        m_Rotating = false;
    }

    public void OpenScreen() => SceneObject.SetActive(true);

    public void SetCards()
    {
        FetchLockedPlayers();
        CalculatePack();
        LayoutByDepth();
    }

    public void FetchLockedPlayers()
    {
        var progress = JerseyProgressManager.Instance;
        var sport = GameManager.Instance.JerseySportCategory;
        m_LockedPlayers = progress.jerseyStarPlayers.Where(star => !star.Unlock && star.JerseySportsDict.Holds(sport)).ToList();
        if (m_LockedPlayers.Count == 0) m_LockedPlayers = progress.jerseyStarPlayers.Where(star => !star.Unlock).ToList();
    }

    public void CalculatePack()
    {
        if (m_LockedPlayers.Count == 0) return;
        foreach (var card in Cards) card.SetCard(m_LockedPlayers[Rng.Range(0, m_LockedPlayers.Count)]);
    }

    /// <summary>The editor's arrangement: the first <see cref="CardCount"/> cards evenly round the wheel.</summary>
    public void PlaceCards()
    {
        for (int i = 0; i < Cards.Count; i++)
        {
            bool onWheel = i < CardCount;
            Cards[i].SceneObject.SetActive(onWheel);
            if (!onWheel) continue;
            float a = i * 2f * MathF.PI / CardCount;
            Cards[i].Transform.LocalPosition = new Vector3(MathF.Cos(a) * m_Radius, 0f, MathF.Sin(a) * m_Radius);
        }
    }

    public void OnFlipButtonClick(UIButton _btn)
    {
        if (m_Rotating) return;
        m_FlipButton?.SceneObject.SetActive(false);
        BrannicAdsManager.Instance.ShowRV(FlipCards, "FlipCards");
    }

    public void FlipCards(string status, string placement, int Earned)
    {
        if (m_FlipCount > 0)
        {
            SetCards();
            m_FlipCount++;
        }
        else
        {
            m_FlipCount = 1;
        }
        m_Rotating = true;
        if (status != AdMediation.Success) return;
        Spin();
    }

    /// <summary>The same spin, without a video.</summary>
    public void FlipCards()
    {
        m_Rotating = true;
        Spin();
    }

    private void Spin()
    {
        if (m_CardHolder == null || CardCount <= 0) return;
        int b = Rng.Range(0, CardCount);
        var angles = m_CardHolder.LocalEulerAngles;
        Tween.LocalRotate(m_CardHolder, new Vector3(angles.X, 360f / CardCount * b + FullTurns, angles.Z), SpinSeconds, RotateMode.FastBeyond360)
            .OnUpdate(LayoutByDepth)
            .OnComplete(() =>
            {
                m_Rotating = false;
                UnlockCard();
            });
    }

    public void UnlockCard()
    {
        LayoutByDepth();
        var front = FrontCard;
        if (front == null) return;
        front.Unlock();
        m_ConfettiFX?.Play();
        Tween.Scale(front.Transform, front.Transform.LocalScale * WinScale, WinPopSeconds).SetLoops(2, LoopType.Yoyo);
        HapticManager.Haptic(HapticPreset.Success);
        this.Invoke(PassToPlaying, CelebrationSeconds);
    }

    public void PassToPlaying()
    {
        var front = FrontCard;
        if (front?.StarPlayer is { } star)
        {
            var game = GameManager.Instance;
            game.CurrentShirt = star.PlayerShirt;
            game.JerseyStarPlayer = star;
        }
        ScreenStepManager.Instance.ShowNextScreenStep();
        SceneObject.SetActive(false);
    }

    public void PassToCustomPlaying(UIButton _btn)
    {
        ScreenStepManager.Instance.ShowNextScreenStep();
        SceneObject.SetActive(false);
    }

    public void OnNoThanks(UIButton _btn)
    {
        if (m_FlipCount > 0) SceneManager.LoadScene(GameManager.GameSceneNumber);
        else SceneObject.SetActive(false);
    }

    /// <summary>Deeper first: the greater world z.</summary>
    public static int SortByPosition(Card p1, Card p2) => p2.Transform.Position.Z.CompareTo(p1.Transform.Position.Z);

    /// <summary>
    /// Sorts the cards by depth, keeps every card facing the player, and scales each by its depth. The card in
    /// front is drawn last, over the others: on a flat canvas the drawing order is all that says which is nearer.
    /// </summary>
    private void LayoutByDepth()
    {
        Cards.Sort(s_ByDepth);
        for (int i = 0; i < Cards.Count; i++)
        {
            var t = Cards[i].Transform;
            t.SetSiblingIndex(Cards.Count - 1 - i);
            t.Rotation = Quaternion.Identity;
            float depth = MathF.Abs(t.Position.Z + DepthOffset);
            t.LocalScale = Vector3.One * depth / m_Radius;
        }
    }
}
