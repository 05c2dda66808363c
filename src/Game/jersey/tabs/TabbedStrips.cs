using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The tabbed strips of the spray and sticker screens: one strip per tab, only the open tab's shown and its
/// button lit.
/// </summary>
public sealed class TabbedStrips(HorizontalScroller?[] strips, UIButtonSticker?[] tabs)
{
    public IReadOnlyList<HorizontalScroller?> Strips => strips;

    public int Open { get; private set; }

    /// <summary>The tab whose button this is, or −1.</summary>
    public int TabOf(UIButton? button) => button is UIButtonSticker tab ? Array.IndexOf(tabs, tab) : -1;

    public void Show(int index)
    {
        for (int i = 0; i < strips.Length; i++)
        {
            strips[i]?.SceneObject.SetActive(i == index);
            if (i == index) tabs[i]?.SelectButton();
            else tabs[i]?.UnSelectButton();
        }
        Open = index;
    }

    public void InitAll()
    {
        foreach (var strip in strips) strip?.InitScroller();
    }

    public void ResetAll()
    {
        foreach (var strip in strips) strip?.ResetScroller();
    }

    public void ListenToTabs(Action<UIButton> onTab, bool listen)
    {
        foreach (var tab in tabs)
        {
            if (tab == null) continue;
            tab.OnMouseClick -= onTab;
            if (listen) tab.OnMouseClick += onTab;
        }
    }

    /// <summary>Picks in every strip reach <paramref name="onItem"/> (or stop reaching it), with the item's id.</summary>
    public void ListenToItems(Action<int> onItem, bool listen)
    {
        foreach (var strip in strips)
        {
            if (strip == null) continue;
            strip.OnItemIsSelected -= onItem;
            if (listen) strip.OnItemIsSelected += onItem;
        }
    }

    public UIButtonSticker? TabButton(int index) => (uint)index < (uint)tabs.Length ? tabs[index] : null;

    /// <summary>
    /// An item just unlocked by a video: its tab opens (through <paramref name="openTab"/>, as its button would), and
    /// its cell (at the item's position in the tab) shows it unlocked and is picked. False for a tab there is not.
    /// </summary>
    public bool OpenUnlocked(int tab, int position, JerseyObject? item, Action<UIButton> openTab)
    {
        if ((uint)tab >= (uint)strips.Length || tabs[tab] is not { } button) return false;
        openTab(button);
        if (item == null || strips[tab] is not { } strip || (uint)position >= (uint)strip.items.Count) return true;
        var cell = strip.items[position];
        cell.RefreshLockStatus(item);
        cell.OnSelectScrollItem(cell);
        return true;
    }

    /// <summary>
    /// After the video an offer bubble asked for: the offered item is unlocked, its tab (counted from
    /// <paramref name="firstTab"/>) opened and the item chosen, and the bubble put away.
    /// </summary>
    public void TakeOffer(string status, ItemBubble? bubble, JerseyProgressCatergories category, JerseyProgressCatergories firstTab, int id, JerseyObject? item, Action<UIButton> openTab)
    {
        if (status != "success") return;
        JerseyProgressManager.Instance.UnlockObjectWithAds(category, id);
        if (OpenUnlocked(category - firstTab, id, item, openTab)) bubble?.SceneObject.SetActive(false);
    }
}
