using Enums;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The strip of item cells at the bottom of a design screen: one cell per item of its category offered for
/// the current sport, built from a template, and the cell the player picked. Selecting an unlocked cell raises
/// <see cref="OnItemIsSelected"/> with its item's id.
/// </summary>
public class HorizontalScroller : Component
{
    public event Action<int>? OnItemIsSelected;

    public JerseyProgressCatergories progressCatergory;
    public List<ScrollItem> items = new();

    /// <summary>Editor reference: an inactive cell carrying a <see cref="ScrollItem"/> and a <see cref="JerseyProgressObject"/>.</summary>
    public SceneObject? scrollItemTemplate;

    public Transform? scrollItemContainer;
    public bool isAutoSelect;
    public int indexItemAutoSelect;
    public ScrollItem? m_currentItemSelected;

    /// <summary>The sport the cells were built for; a strip built for another sport is out of date.</summary>
    public JerseySportCategory BuiltForSport { get; private set; }

    protected override void Start()
    {
        if (isAutoSelect && !GameManager.FirstTime) AutoSelect();
    }

    /// <summary>
    /// Builds the strip afresh. The old cells go, and so does the selection: it pointed at one of them, and a
    /// pick after the rebuild must find nothing stale to unselect.
    /// </summary>
    public void InitScroller()
    {
        foreach (var old in items)
        {
            old.OnSelectItem -= OnSelectItem;
            // Out of the layout at once; the object itself goes at the end of the frame.
            old.SceneObject.SetActive(false);
            Objects.Destroy(old.SceneObject);
        }
        items = new List<ScrollItem>();
        m_currentItemSelected = null;
        BuiltForSport = GameManager.Instance.JerseySportCategory;
        if (scrollItemTemplate == null || scrollItemContainer == null) return;

        foreach (var item in JerseyProgressManager.Instance.GetCollection(progressCatergory))
        {
            if (!item.JerseySportsDict.Holds(BuiltForSport)) continue;
            var cellObject = Objects.Instantiate(scrollItemTemplate, scrollItemContainer);
            cellObject.SetActive(true);
            var cell = cellObject.GetComponent<ScrollItem>();
            if (cell == null) continue;
            items.Add(cell);
            cell.ConfigureItem(item);
            cell.OnSelectItem += OnSelectItem;
        }
    }

    /// <summary>Shows the selected cell as unselected; it stays the recorded selection.</summary>
    public void ResetScroller() => m_currentItemSelected?.UnselectedItem();

    public void OnSelectItem(ScrollItem _item)
    {
        m_currentItemSelected?.UnselectedItem();
        _item.SelectedItem();
        m_currentItemSelected = _item;
        OnItemIsSelected?.Invoke(_item.itemIndex);
    }

    /// <summary>Selects the cell at <see cref="indexItemAutoSelect"/>, waiting for the strip to have it.</summary>
    public void AutoSelect()
    {
        if (items.Count < indexItemAutoSelect + 1)
        {
            this.Invoke(AutoSelect, 2f * Time.DeltaTime);
            return;
        }
        var cell = items[indexItemAutoSelect];
        cell.SelectedItem();
        m_currentItemSelected = cell;
        OnItemIsSelected?.Invoke(cell.itemIndex);
    }
}
