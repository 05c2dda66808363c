/*
 * Ties a strip cell to an item through ConfigureItem, after which RefreshLockStatus gives it one
 * of four states: open, coin lock, video lock or padlock. JerseyProgressObject calls
 * RefreshLockStatus again when the manager reports that item unlocked or the cell is shown, so the
 * unlock handlers here do not redraw anything themselves. Selection goes through the strip: a tap
 * raises OnSelectItem, and HorizontalScroller answers with UnselectedItem on the old cell and
 * SelectedItem on this one.
 */
using System.Globalization;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;

/// <summary>
/// One cell of an item strip: the item's icon and, while the item is locked, how it can be had. A tap on an
/// unlocked cell selects it; on a coin-locked cell it buys the item when the balance allows; on a
/// video-locked cell it asks for a rewarded video; a cell with the plain padlock does nothing.
/// </summary>
public class ScrollItem : UIButton
{
    public event Action<ScrollItem>? OnSelectItem;

    public Image? imageFill;
    public Image? uiGradient;
    public Image? illustration;
    public SceneObject? normalLock;
    public SceneObject? adsLock;
    public SceneObject? moneyLock;
    public Label? moneyText;
    public Sprite? colorsUnselected;
    public Sprite? colorsSelected;
    public Sprite? colorsLocked;
    public int itemIndex;
    public bool m_bIsSelected;
    public JerseyObject? m_jerseyObject;

    protected override void Awake()
    {
        base.Awake();
        if (imageFill != null) imageFill.FillAmount = 1f;
        SetFrame(colorsUnselected);
    }

    public void ConfigureItem(JerseyObject _object)
    {
        m_jerseyObject = _object;
        itemIndex = _object.id;
        if (illustration != null)
        {
            illustration.Sprite = _object.scrollerImage;
            illustration.Color = _object.scrollerImageColor;
            illustration.Transform.LocalScale = _object.scrollerImageScale;
        }
        Transform.LocalScale = _object.scrollerItemScale;
        // JerseyProgressObject compares these two values with each unlock event, so they have to
        // follow the item whenever the cell is configured.
        if (GetComponent<JerseyProgressObject>() is { } progress)
        {
            progress.catergory = _object.category;
            progress.jerseyObjectID = _object.id;
        }
        RefreshLockStatus(_object);
    }

    public void RefreshLockStatus(JerseyObject _object)
    {
        // The three handlers are all removed first, since the method runs again on the same cell;
        // at most one is attached afterwards, so a tap has one effect.
        OnMouseClick -= OnSelectScrollItem;
        OnMouseClick -= OnUnlockWithAds;
        OnMouseClick -= OnUnlockWithMoney;
        interactable = false;
        normalLock?.SetActive(false);
        adsLock?.SetActive(false);
        moneyLock?.SetActive(false);

        if (_object.unlock)
        {
            interactable = true;
            OnMouseClick += OnSelectScrollItem;
            // Shows the frame as unselected without touching m_bIsSelected; JerseyProgressObject
            // calls SelectedItem afterwards to restore a selected cell.
            SetFrame(colorsUnselected);
            return;
        }
        // With both locks set, coins win when the balance is enough and the video is offered
        // otherwise: at a price of 500, a balance of 300 gives the video. With the coin lock alone
        // the price shows whatever the balance.
        if (_object.scrollerMoneyLock && (!_object.scrollerAdsLock || JerseyProgressManager.Instance.HadEnoughMoney((decimal)_object.shopMoneyValue)))
        {
            moneyLock?.SetActive(true);
            if (moneyText != null) moneyText.Text = _object.shopMoneyValue.ToString(CultureInfo.InvariantCulture);
            interactable = true;
            OnMouseClick += OnUnlockWithMoney;
        }
        else if (_object.scrollerAdsLock)
        {
            adsLock?.SetActive(true);
            interactable = true;
            OnMouseClick += OnUnlockWithAds;
        }
        else
        {
            normalLock?.SetActive(true);
            SetFrame(colorsLocked);
        }
    }

    public void SelectedItem()
    {
        m_bIsSelected = true;
        if (imageFill != null) imageFill.FillAmount = 0f;
        SetFrame(colorsSelected);
    }

    public void UnselectedItem()
    {
        m_bIsSelected = false;
        if (imageFill != null) imageFill.FillAmount = 0f;
        SetFrame(colorsUnselected);
    }

    public void OnSelectScrollItem(UIButton _btn) => OnSelectItem?.Invoke(this);

    public void OnUnlockWithAds(UIButton _btn) => BrannicAdsManager.Instance.ShowRV(UnlockWithAdsCallback, "unlockPremium");

    public void OnUnlockWithMoney(UIButton _btn)
    {
        var progress = JerseyProgressManager.Instance;
        // The balance is tested again at the tap, because a coin-only cell is tappable even when
        // it is too low and the balance may have changed since the drawing.
        if (m_jerseyObject != null && progress.HadEnoughMoney((decimal)m_jerseyObject.shopMoneyValue)) progress.UnlockObjectWithMoney(m_jerseyObject);
    }

    public void UnlockWithAdsCallback(string status, string placement, int earnedCoins)
    {
        if (status != "success" || m_jerseyObject == null) return;
        JerseyProgressManager.Instance.UnlockObjectWithAds(m_jerseyObject.category, m_jerseyObject.id);
        BrannicAdsManager.ResetTimer();
    }

    /// <summary>For editor binding: unlocks with a video the item named by the cell's progress object.</summary>
    public void OnUnLockObject(UIButton _btn)
    {
        if (GetComponent<JerseyProgressObject>() is { } progress)
            JerseyProgressManager.Instance.UnlockObjectWithAds(progress.catergory, progress.jerseyObjectID);
    }

    private void SetFrame(Sprite? sprite)
    {
        // A sprite left unassigned keeps the present frame instead of blanking it.
        if (uiGradient != null && sprite != null) uiGradient.Sprite = sprite;
    }
}
