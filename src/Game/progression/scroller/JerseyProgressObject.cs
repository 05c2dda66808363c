using Kitroom.Engine.Scene;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// Keeps the cell beside it in step with unlocks of its item. While the cell's screen is hidden it hears
/// nothing, so it also looks again each time it is shown: an item bought or won meanwhile (the premium
/// choice before the design steps, the shop) must not still show its lock.
/// </summary>
public class JerseyProgressObject : Component
{
    public JerseyProgressCatergories catergory;
    public int jerseyObjectID;
    public ScrollItem? m_scollItem;

    protected override void Awake() => m_scollItem = GetComponent<ScrollItem>();

    protected override void OnEnable()
    {
        var progress = JerseyProgressManager.Instance;
        progress.OnUnlockObject += OnUnlockObject;
        if (m_scollItem?.m_jerseyObject is { } item) Refresh(item);
    }

    protected override void OnDisable()
    {
        if (!JerseyProgressManager.IsInstanceNull) JerseyProgressManager.Instance.OnUnlockObject -= OnUnlockObject;
    }

    private void OnUnlockObject(JerseyProgressCatergories _category, int _id)
    {
        if (_category != catergory || _id != jerseyObjectID || m_scollItem == null) return;
        if (JerseyProgressManager.Instance.GetObjectById(_category, _id) is { } item) Refresh(item);
    }

    private void Refresh(JerseyObject item)
    {
        var cell = m_scollItem!;
        cell.RefreshLockStatus(item);
        if (cell.m_bIsSelected) cell.SelectedItem();
    }
}
