using System.Numerics;
using Kitroom.Engine;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;
using Management;

/// <summary>
/// One chest of the chest screen: closed until the player spends a key on it, then it bursts open and its
/// reward grows in: coins, or now and then a locked premium item.
/// </summary>
public class ChestItem : Component
{
    private const float FirstPause = 0.25f;
    private const float ShrinkSeconds = 0.5f;
    private const float SecondPause = 0.25f;
    private const float GrowSeconds = 0.5f;

    /// <summary>Raised after a chest granted an item, so the item strips show it unlocked. The listeners are the current world's.</summary>
    public static event Action? ChestElementUnlock
    {
        add => Listeners.Current.ChestElementUnlock += value;
        remove => Listeners.Current.ChestElementUnlock -= value;
    }

    public event Action<ChestItem>? OnChestOpen;

    public UIButton? m_UIButton;
    public SceneObject? m_ChestClosed;
    public SceneObject? m_ChestOpen;
    public RectTransform? m_OpenChestTransform;
    public UIParticleBurst? m_Particles;
    public RectTransform? m_RewardTransform;
    public bool m_IsChestOpened;
    public SceneObject? m_RewardMoneyHolder;
    public SceneObject? m_RewardObjectHolder;
    public Label? m_RewardMoney;
    public Image? m_RewardObjectImage;
    public JerseyObject? m_JerseyObject;
    public float m_MoneyAmmount;
    public bool m_RewardedObject;

    protected override void OnEnable()
    {
        if (m_UIButton != null) m_UIButton.OnMouseClick += OnChestClick;
        InitializeChest();
    }

    protected override void OnDisable()
    {
        if (m_UIButton != null) m_UIButton.OnMouseClick -= OnChestClick;
    }

    public void InitializeChest()
    {
        m_ChestClosed?.SetActive(true);
        m_ChestOpen?.SetActive(false);
        m_IsChestOpened = false;
        if (m_OpenChestTransform != null)
        {
            Tween.Kill(m_OpenChestTransform);
            m_OpenChestTransform.LocalScale = Vector3.One;
        }
        if (m_RewardTransform == null) return;
        Tween.Kill(m_RewardTransform);
        m_RewardTransform.LocalScale = Vector3.Zero;
        m_RewardTransform.SceneObject.SetActive(false);
    }

    public void SetRewardItem(float i_MoneyAmmount)
    {
        m_MoneyAmmount = i_MoneyAmmount;
        m_RewardedObject = false;
        m_JerseyObject = null;
        m_RewardMoneyHolder?.SetActive(true);
        m_RewardObjectHolder?.SetActive(false);
        if (m_RewardMoney != null) m_RewardMoney.Text = Coins.Format(i_MoneyAmmount);
    }

    public void SetRewardItem(JerseyObject i_JerseyObject)
    {
        m_JerseyObject = i_JerseyObject;
        m_RewardedObject = true;
        m_RewardMoneyHolder?.SetActive(false);
        m_RewardObjectHolder?.SetActive(true);
        if (m_RewardObjectImage == null) return;
        m_RewardObjectImage.Sprite = i_JerseyObject.shopImage;
        m_RewardObjectImage.Color = i_JerseyObject.scrollerImageColor;
    }

    /// <summary>Opens the chest for one key; a chest already open, or no key, does nothing.</summary>
    public void OnChestClick(UIButton _btn)
    {
        var wallet = JerseyProgressManager.Instance;
        if (!wallet.HadEnoughKeys(1) || m_IsChestOpened) return;
        m_IsChestOpened = true;
        wallet.RemoveChestKey(1);
        OnChestOpen?.Invoke(this);
        PlayOpening();
        UnlockObject();
        HapticManager.Haptic(HapticPreset.Success);
    }

    /// <summary>The opening alone, with no key spent and no reward.</summary>
    public void OpenChest()
    {
        OnChestOpen?.Invoke(this);
        PlayOpening();
    }

    /// <summary>Grants the reward. Coins go through the wallet like every other credit: stored at once and shown by the counter.</summary>
    public void UnlockObject()
    {
        var wallet = JerseyProgressManager.Instance;
        if (!m_RewardedObject || m_JerseyObject == null)
        {
            wallet.AddMoney((decimal)m_MoneyAmmount);
            return;
        }
        wallet.UnlockObject(m_JerseyObject);
        Listeners.Current.ChestElementUnlock?.Invoke();
    }

    private void PlayOpening()
    {
        m_ChestClosed?.SetActive(false);
        m_ChestOpen?.SetActive(true);
        m_Particles?.Play();
        m_RewardTransform?.SceneObject.SetActive(true);
        var sequence = Tween.Sequence().SetTarget(this).AppendInterval(FirstPause);
        if (m_OpenChestTransform != null) sequence.Append(Tween.Scale(m_OpenChestTransform, Vector3.Zero, ShrinkSeconds).SetEase(Ease.InElastic));
        else sequence.AppendInterval(ShrinkSeconds);
        sequence.AppendInterval(SecondPause);
        if (m_RewardTransform != null) sequence.Append(Tween.Scale(m_RewardTransform, Vector3.One, GrowSeconds).SetEase(Ease.OutElastic));
    }

    /// <summary>One world's listeners of the chests' unlocks.</summary>
    private sealed class Listeners
    {
        public Action? ChestElementUnlock;

        public static Listeners Current => World.Current.Get<Listeners>();
    }
}
