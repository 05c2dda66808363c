using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The spray screen: four tabs of paints (plain colours, then three kinds of finish), each its own strip, the
/// spray-size slider, the validate button shown from the start, a return button that wipes every coat of paint,
/// and a bubble offering one locked paint for a video.
/// </summary>
public class UIScreenStepPaint : UIScreenStepScroller
{
    private const string SpraySizeKey = "_SpraySize";
    private const string BubblePlacement = "Unlock Logo Bubble";

    public event Action<int>? OnSelectCategory;

    public UIButtonSticker? btnCategory_a;
    public UIButtonSticker? btnCategory_b;
    public UIButtonSticker? btnCategory_c;
    public UIButtonSticker? btnCategory_d;
    public HorizontalScroller? scrollerCatA;
    public HorizontalScroller? scrollerCatB;
    public HorizontalScroller? scrollerCatC;
    public HorizontalScroller? scrollerCatD;
    public SpraySizeButton? spraySizeButtonA;
    public SpraySizeButton? spraySizeButtonB;
    public SpraySizeButton? spraySizeButtonC;
    public Slider? m_spraySizeSlider;
    public int catSelected;
    public ItemBubble? ItemBubble;
    public int ItemId;
    public JerseyProgressCatergories m_BubbleCategory = JerseyProgressCatergories.colorCatB;
    public JerseyObject? ItemBubbleObject;

    /// <summary>The slider's value of each preset's spray radius (radius = 1 + 6 × value): 2, 3 and 5.</summary>
    private static readonly float[] s_PresetSliderValues = [1f / 6f, 2f / 6f, 4f / 6f];

    private TabbedStrips? m_Strips;

    public static float SpraySize => PrefStore.GetFloat(SpraySizeKey, 0.5f);

    /// <summary>The four strips, tab A first, and their tabs.</summary>
    public TabbedStrips Strips => m_Strips ??= new([scrollerCatA, scrollerCatB, scrollerCatC, scrollerCatD], [btnCategory_a, btnCategory_b, btnCategory_c, btnCategory_d]);

    protected override void Awake() => ShowTab(0);

    public override void InitStep()
    {
        base.InitStep();
        btnCategory_a?.SelectButton();
        Strips.InitAll();
    }

    public override void ShowStep()
    {
        base.ShowStep();
        Strips.ListenToTabs(OnBtnCategory, listen: true);
        if (m_spraySizeSlider != null) m_spraySizeSlider.OnValueChanged += OnSelectSpraySize;
        if (btnValidate != null)
        {
            btnValidate.SceneObject.SetActive(true);
            btnValidate.OnMouseClick -= ValidateStep;
            btnValidate.OnMouseClick += ValidateStep;
        }
        OnSelectSpraySize(SpraySize);
        ItemBubbleObject = null;
        SetItemBubble();
        GameManager.Instance.jerseySelected?.paintableTexture?.StoreState();
    }

    public override void HideStep()
    {
        base.HideStep();
        Strips.ListenToTabs(OnBtnCategory, listen: false);
        if (m_spraySizeSlider != null) m_spraySizeSlider.OnValueChanged -= OnSelectSpraySize;
        if (btnValidate != null) btnValidate.OnMouseClick -= ValidateStep;
        if (ItemBubbleObject != null && ItemBubble?.m_Button is { } bubble) bubble.OnMouseClick -= OnItemBubbleClick;
    }

    /// <summary>The slider's value, 0..1: the spray radius runs from 1 to 7 and the cursor ring with it.</summary>
    public void OnSelectSpraySize(float _value)
    {
        if (m_spraySizeSlider != null) m_spraySizeSlider.Value = _value;
        PrefStore.SetFloat(SpraySizeKey, _value);
        GameManager.Instance.jerseyPainterManager?.SetPainterSpraySize(1f + 6f * _value, 1f + 6f * _value);
        UIManager.Instance.ChangeCursorSpraySize(new System.Numerics.Vector2(37.5f + 150f * _value));
        LightPreset(Array.IndexOf(s_PresetSliderValues, _value));
    }

    /// <summary>
    /// A preset size button (editor binding): small, medium or large. What is stored is the slider's value of that
    /// radius, as the slider stores its own, so the next showing of the screen applies the same size; the slider
    /// shows it at once.
    /// </summary>
    public void OnSelectSpraySize(UIButton _btn)
    {
        int preset = _btn == spraySizeButtonA?.button ? 0 : _btn == spraySizeButtonB?.button ? 1 : 2;
        OnSelectSpraySize(preset);
        PrefStore.SetFloat(SpraySizeKey, s_PresetSliderValues[preset]);
    }

    /// <summary>A preset size by index, nothing stored.</summary>
    public void OnSelectSpraySize(int _Index)
    {
        int preset = _Index is 0 or 1 ? _Index : 2;
        LightPreset(preset);
        var (size, replace, ring) = preset switch { 0 => (2f, 2f, 75f), 1 => (3f, 3f, 100f), _ => (5f, 3.75f, 125f) };
        GameManager.Instance.jerseyPainterManager?.SetPainterSpraySize(size, replace);
        UIManager.Instance.ChangeCursorSpraySize(new System.Numerics.Vector2(ring));
        m_spraySizeSlider?.SetValueWithoutNotify(s_PresetSliderValues[preset]);
    }

    /// <summary>Lights the preset button of that index and puts the other two out; an index of none puts all three out.</summary>
    private void LightPreset(int preset)
    {
        var buttons = (ReadOnlySpan<SpraySizeButton?>)[spraySizeButtonA, spraySizeButtonB, spraySizeButtonC];
        for (int i = 0; i < buttons.Length; i++)
        {
            if (i == preset) buttons[i]?.SelectedButton();
            else buttons[i]?.UnSelectedButton();
        }
    }

    public void OnBtnCategory(UIButton _btn)
    {
        int index = Strips.TabOf(_btn);
        if (index >= 0) ShowTab(index);
        OnSelectCategory?.Invoke(catSelected);
    }

    public void ValidateStep(UIButton _btn) => CompleteStep();

    /// <summary>Going back wipes every coat of paint; the fabric stays.</summary>
    public override void OnClickReturn(UIButton btn)
    {
        base.OnClickReturn(btn);
        var jersey = GameManager.Instance.jerseySelected;
        if (jersey == null) return;
        jersey.ResetToTextureOcclusion();
        jersey.ClearAllShirt();
    }

    /// <summary>Offers the star's paint on a star level, else a locked finish.</summary>
    public void SetItemBubble()
    {
        var game = GameManager.Instance;
        if (game.CurrentShirt != eShirt.Custom && game.JerseyStarPlayer is { } star)
        {
            ItemId = star.PaintId;
            m_BubbleCategory = JerseyProgressCatergories.colorCatA + star.PaintCategory;
        }
        else if (BrannicAnalytics.StoredLevelProgress > 1)
        {
            ItemId = -1;
        }
        (ItemBubbleObject, m_BubbleCategory) = ItemBubble.Choose(m_BubbleCategory, ItemId,
            [JerseyProgressCatergories.colorCatB, JerseyProgressCatergories.colorCatC, JerseyProgressCatergories.colorCatD]);
        ItemId = ItemBubbleObject?.id ?? ItemId;
        ItemBubble?.Offer(ItemBubbleObject, OnItemBubbleClick);
    }

    public void OnItemBubbleClick(UIButton i_Button) => BrannicAdsManager.Instance.ShowRV(RVcallback, BubblePlacement);

    /// <summary>After a watched video: the offered paint is unlocked, its tab opened and the paint chosen.</summary>
    public void RVcallback(string status, string placement, int EarnedCoins) =>
        Strips.TakeOffer(status, ItemBubble, m_BubbleCategory, JerseyProgressCatergories.colorCatA, ItemId, ItemBubbleObject, OnBtnCategory);

    private void ShowTab(int index)
    {
        Strips.Show(index);
        catSelected = index;
    }
}
