/*
 * Runs a round of chests paid for with keys from the shared wallet, JerseyProgressManager.
 * Activating the scene object leads to OnEnable, which draws the key count, hooks the buttons and
 * deals new rewards. Each chest spends its own key and then raises OnChestOpen, which makes the
 * screen redraw from the wallet, as a successful refill also does. The screen keeps no key count
 * itself.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;
using Management;

/// <summary>
/// The chest screen that three keys open: one key per chest, each chest holding coins and at most one a
/// locked premium item; when the keys run out, a rewarded video refills three.
/// </summary>
public class ChestScreen : Component
{
    public const int RefillKeys = 3;
    private const int CoinStep = 25;
    private const int MaxCoinSteps = 5;

    public ChestItem[] m_ChestItems = [];
    public KeyItem[] m_KeyItem = [];
    public SceneObject? m_KeyHolder;
    public SceneObject? m_RefillButtonObject;
    public UIButton? m_RefillButton;
    public UIButton? m_NoThanksContinue;

    protected override void OnEnable()
    {
        ResetKeyFill();
        if (m_RefillButton != null) m_RefillButton.OnMouseClick += OnRefillButton;
        if (m_NoThanksContinue != null) m_NoThanksContinue.OnMouseClick += CloseChest;
        InitChestScreen();
    }

    protected override void OnDisable()
    {
        if (m_RefillButton != null) m_RefillButton.OnMouseClick -= OnRefillButton;
        if (m_NoThanksContinue != null) m_NoThanksContinue.OnMouseClick -= CloseChest;
        foreach (var chest in m_ChestItems) chest.OnChestOpen -= OnChestOpen;
    }

    /// <summary>The chests and key slots among the screen's children, as the editor's button fills them.</summary>
    public void SetRefs()
    {
        m_ChestItems = GetComponentsInChildren<ChestItem>(includeInactive: true).ToArray();
        m_KeyItem = GetComponentsInChildren<KeyItem>(includeInactive: true).ToArray();
    }

    public void ResetKeyFill()
    {
        int keys = JerseyProgressManager.Instance.ChestKeys;
        // With 2 keys and 3 slots, slots 0 and 1 fill; keys beyond the slot count don't show.
        for (int i = 0; i < m_KeyItem.Length; i++) m_KeyItem[i].SetFilledState(i < keys);
        m_KeyHolder?.SetActive(keys > 0);
        m_RefillButtonObject?.SetActive(keys <= 0);
    }

    public void InitChestScreen()
    {
        foreach (var chest in m_ChestItems)
        {
            // Removing first keeps one subscription per chest when this runs again without a
            // disable between.
            chest.OnChestOpen -= OnChestOpen;
            chest.OnChestOpen += OnChestOpen;
            // The upper bound is exclusive, so the draw is 1 to 5 steps: 25 to 125 coins.
            chest.SetRewardItem(CoinStep * Rng.Range(1, MaxCoinSteps + 1));
        }
        var locked = JerseyProgressManager.Instance.GetPremiumObjects();
        int n = locked.Count > 0 && m_ChestItems.Length > 0 ? 1 : 0;
        // Replaces the coins just dealt to that chest, so this must follow the loop.
        if (n == 1) m_ChestItems[Rng.Range(0, m_ChestItems.Length)].SetRewardItem(locked[Rng.Range(0, locked.Count)]);
        Log.Info(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The chest takes its key before raising this, so the redraw sees the lowered count.
    /// </summary>
    public void OnChestOpen(ChestItem _chest) => ResetKeyFill();

    public void OnRefillButton(UIButton _btn) => BrannicAdsManager.Instance.ShowRV(RefillButtonCallback, "refillKeys");

    public void RefillButtonCallback(string status, string placement, int earnedCoins)
    {
        // Any other status leaves the keys and the refill button as they were.
        if (status != AdMediation.Success) return;
        BrannicAdsManager.ResetTimer();
        JerseyProgressManager.Instance.AddChestKey(RefillKeys);
        ResetKeyFill();
    }

    public void OpenChest() => SceneObject.SetActive(true);

    public void CloseChest(UIButton _btn) => SceneObject.SetActive(false);
}
