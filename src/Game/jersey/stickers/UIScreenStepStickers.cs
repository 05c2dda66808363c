using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The sticker screen: five tabs of stickers, each its own strip, and a validate button with two roles: while a
/// sticker is being placed it stamps the sticker; otherwise it ends the step. An undo button takes the
/// stickers of this step off again, and a bubble offers one locked sticker for a video.
/// </summary>
public class UIScreenStepStickers : UIScreenStepScroller
{
    private const string BubblePlacement = "Unlock Logo Bubble";

    public event Action? OnValidateSticker;

    public UIButtonSticker? btnCategory_a;
    public UIButtonSticker? btnCategory_b;
    public UIButtonSticker? btnCategory_c;
    public UIButtonSticker? btnCategory_d;
    public UIButtonSticker? btnCategory_e;
    public HorizontalScroller? scrollerCatA;
    public HorizontalScroller? scrollerCatB;
    public HorizontalScroller? scrollerCatC;
    public HorizontalScroller? scrollerCatD;
    public HorizontalScroller? scrollerCatE;
    public SceneObject? ModelPreview;
    public int catSelected;
    public Color colorValidateStep = Color.White;
    public Color colorValidateSticker = Color.White;
    public ItemBubble? ItemBubble;
    public int ItemId;
    public JerseyProgressCatergories m_BubbleCategory = JerseyProgressCatergories.stickerE;
    public JerseyObject? ItemBubbleObject;
    public UIButton? ReturnToStoreButton;

    /// <summary>Editor setting: the validate button's words in its two roles, shown on its label when it has one.</summary>
    public Label? validateLabel;
    public string textValidateStep = "";
    public string textValidateSticker = "";

    private TabbedStrips? m_Strips;

    /// <summary>The five strips, tab A first, and their tabs.</summary>
    public TabbedStrips Strips => m_Strips ??= new([scrollerCatA, scrollerCatB, scrollerCatC, scrollerCatD, scrollerCatE],
        [btnCategory_a, btnCategory_b, btnCategory_c, btnCategory_d, btnCategory_e]);

    protected override void Awake() => ShowTab(0);

    /// <summary>The strips are built, the return button goes back a step, and validate shows from the start.</summary>
    public override void InitStep()
    {
        Strips.InitAll();
        if (btnReturn != null)
        {
            btnReturn.SceneObject.SetActive(true);
            btnReturn.OnMouseClick -= OnClickReturn;
            btnReturn.OnMouseClick += OnClickReturn;
        }
        btnValidate?.SceneObject.SetActive(true);
        ShowTab(0);
    }

    public override void ShowStep()
    {
        base.ShowStep();
        Strips.ListenToItems(OnSelectSticker, listen: true);
        Strips.ListenToTabs(OnBtnCategory, listen: true);
        GameManager.Instance.jerseySelected?.paintableTexture?.StoreState();
        if (ReturnToStoreButton != null) ReturnToStoreButton.OnMouseClick += Return;
        ChangeBtnValidateToStep();
        ItemBubbleObject = null;
        SetItemBubble();
    }

    public override void HideStep()
    {
        base.HideStep();
        Strips.ListenToItems(OnSelectSticker, listen: false);
        Strips.ListenToTabs(OnBtnCategory, listen: false);
        if (ItemBubbleObject != null && ItemBubble?.m_Button is { } bubble) bubble.OnMouseClick -= OnItemBubbleClick;
        if (ReturnToStoreButton != null) ReturnToStoreButton.OnMouseClick -= Return;
        if (btnValidate != null)
        {
            btnValidate.OnMouseClick -= ValidateStep;
            btnValidate.OnMouseClick -= ValidateSticker;
        }
    }

    public void OnBtnCategory(UIButton _btn)
    {
        int index = Strips.TabOf(_btn);
        if (index >= 0) ShowTab(index);
    }

    public void OnSelectSticker(int _index) => ChangeBtnValidateSticker();

    /// <summary>Validate ends the step.</summary>
    public void ChangeBtnValidateToStep() => SetRole(colorValidateStep, textValidateStep, ValidateStep, ValidateSticker);

    /// <summary>Validate stamps the sticker being placed.</summary>
    public void ChangeBtnValidateSticker() => SetRole(colorValidateSticker, textValidateSticker, ValidateSticker, ValidateStep);

    public void ValidateStep(UIButton _btn)
    {
        CompleteStep();
        ModelPreview?.SetActive(false);
    }

    public void ValidateSticker(UIButton _btn)
    {
        OnValidateSticker?.Invoke();
        Strips.ResetAll();
        ChangeBtnValidateToStep();
    }

    /// <summary>
    /// Takes off the stickers stamped on this screen, one undo each. (Two undos whatever was stamped, as once
    /// written, reached past the screen's start and took the spray paint off as well.)
    /// </summary>
    public void Return(UIButton? _btn)
    {
        var painter = GameManager.Instance.jerseyPainterManager;
        if (painter == null || !painter.UndoLastChange()) return;
        while (painter.UndoLastChange()) { }
        Log.Info("UndoingReturnButton");
        btnValidate?.SceneObject.SetActive(true);
        foreach (var strip in Strips.Strips)
            if (strip != null) foreach (var cell in strip.items) cell.UnselectedItem();
    }

    /// <summary>On a star level the star's sticker; otherwise a locked premium sticker.</summary>
    public void SetItemBubble()
    {
        var game = GameManager.Instance;
        if (game.CurrentShirt != eShirt.Custom && game.JerseyStarPlayer is { } star)
        {
            ItemId = star.StickerID;
            m_BubbleCategory = JerseyProgressCatergories.stickerA + star.StrickerCat;
        }
        else if (BrannicAnalytics.StoredLevelProgress > 1)
        {
            ItemId = -1;
        }
        (ItemBubbleObject, m_BubbleCategory) = ItemBubble.Choose(m_BubbleCategory, ItemId, [JerseyProgressCatergories.stickerE,
            JerseyProgressCatergories.stickerA, JerseyProgressCatergories.stickerB, JerseyProgressCatergories.stickerC, JerseyProgressCatergories.stickerD]);
        ItemId = ItemBubbleObject?.id ?? ItemId;
        ItemBubble?.Offer(ItemBubbleObject, OnItemBubbleClick);
    }

    public void OnItemBubbleClick(UIButton i_Button) => BrannicAdsManager.Instance.ShowRV(RVcallback, BubblePlacement);

    public void RVcallback(string status, string placement, int EarnedCoins) =>
        Strips.TakeOffer(status, ItemBubble, m_BubbleCategory, JerseyProgressCatergories.stickerA, ItemId, ItemBubbleObject, OnBtnCategory);

    private void SetRole(Color color, string text, Action<UIButton> role, Action<UIButton> other)
    {
        if (btnValidate == null) return;
        if (btnValidate.Transform.ChildCount > 0 && btnValidate.Transform.GetChild(0).SceneObject.GetComponent<Image>() is { } icon) icon.Color = color;
        if (validateLabel != null && text.Length > 0) validateLabel.Text = text;
        btnValidate.OnMouseClick -= other;
        btnValidate.OnMouseClick -= role;
        btnValidate.OnMouseClick += role;
    }

    private void ShowTab(int index)
    {
        Strips.Show(index);
        catSelected = index;
    }
}
