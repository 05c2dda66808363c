using Kitroom.Engine.Diagnostics;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The logo screen: the strip of crests, a bubble offering a locked one for a video, and a return button that
/// takes the printed crest off again.
/// </summary>
public class UIScreenStepLogo : UIScreenStepScroller
{
    private const string BubblePlacement = "Unlock Logo Bubble";

    public ItemBubble? ItemBubble;
    public int ItemId;
    public JerseyObject? ItemBubbleObject;
    public UIButton? ReturnToStoreButton;

    public override void ShowStep()
    {
        base.ShowStep();
        ItemBubbleObject = null;
        SetItemBubble();
        if (ReturnToStoreButton != null)
        {
            ReturnToStoreButton.OnMouseClick -= Return;
            ReturnToStoreButton.OnMouseClick += Return;
        }
        GameManager.Instance.jerseySelected?.paintableTexture?.StoreState();
    }

    public override void HideStep()
    {
        base.HideStep();
        if (ItemBubbleObject != null && ItemBubble?.m_Button is { } bubble) bubble.OnMouseClick -= OnItemBubbleClick;
        if (ReturnToStoreButton != null) ReturnToStoreButton.OnMouseClick -= Return;
    }

    /// <summary>On a star level the star's crest; on the first levels the editor's; later a random locked premium crest.</summary>
    public void SetItemBubble()
    {
        var game = GameManager.Instance;
        if (game.CurrentShirt != eShirt.Custom && game.JerseyStarPlayer is { } star) ItemId = star.LogoID;
        else if (BrannicAnalytics.StoredLevelProgress >= 2) ItemId = -1;
        // An id of 0 or less names no crest: the next locked premium one is offered.
        (ItemBubbleObject, _) = ItemBubble.Choose(JerseyProgressCatergories.logo, ItemId > 0 ? ItemId : -1, [JerseyProgressCatergories.logo]);
        ItemId = ItemBubbleObject?.id ?? ItemId;
        ItemBubble?.Offer(ItemBubbleObject, OnItemBubbleClick);
    }

    public void OnItemBubbleClick(UIButton i_Button) => BrannicAdsManager.Instance.ShowRV(RVcallback, BubblePlacement);

    /// <summary>After a watched video the offered crest is unlocked and printed.</summary>
    public void RVcallback(string status, string placement, int EarnedCoins)
    {
        if (status != "success" || ItemBubbleObject == null) return;
        JerseyProgressManager.Instance.UnlockObject(ItemBubbleObject);
        if (scroller != null)
            foreach (var cell in scroller.items.Where(cell => cell.m_jerseyObject?.id == ItemId).ToList()) cell.OnSelectScrollItem(cell);
        ItemBubble?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Takes the crest off again: one undo back to the jersey without it. Only a crest is taken off: with none on,
    /// another undo would reach into the paint and stickers of the steps before.
    /// </summary>
    public void Return(UIButton? _btn)
    {
        if (GameManager.Instance.jerseyPainterManager?.RemoveLogo() != true) return;
        Log.Info("UndoingReturnButton");
        btnValidate?.SceneObject.SetActive(false);
        // With validate gone, the first level's hand goes back to the crests rather than tapping an empty place.
        DesignHints.Stop(ui => ui.ValidateItemTutorial);
        DesignHints.Play(ui => ui.ChoseLogoTutorial);
        if (scroller != null) foreach (var cell in scroller.items) cell.UnselectedItem();
    }
}
