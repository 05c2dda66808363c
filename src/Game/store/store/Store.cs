using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The kit room: the current sport's scenery, the player's own jerseys in the custom slots, each star of the
/// sport on a shelf of his own with his newest replica or its ghost, and the ghost of the next custom jersey.
/// Rebuilt at start and whenever the game manager announces a store change (a sport switch).
/// <para>
/// A touch on a slot acts on release, unless the finger travelled far enough to make it a swipe (the home
/// step pans the room with it), or began over the interface. Touching a finished jersey of the player's own
/// opens its close-up.
/// </para>
/// <para>
/// Building the room costs the same whatever the number of jerseys stored: only the jersey each slot shows is
/// read and decoded, off the main thread, each once.
/// </para>
/// </summary>
public class Store : Component
{
    public const string SlotTag = "JerseyStore";
    private const float RayLength = 100f;
    private const float SwipeDistance = 100f;

    /// <summary>The custom slots in display order, for every sport.</summary>
    public List<JerseyInStore> jerseySoccer = new();

    /// <summary>The star slots, one per shelf row.</summary>
    public List<JerseyInStore> StarJersey = new();

    /// <summary>The custom slots of the current build, with the star slots that have no star merged in.</summary>
    public List<JerseyInStore> CustomJerseysToDisplay = new();

    public int LayerMask = Physics.AllLayers;
    public bool HoldingDown;
    public JerseyInStore? PressedDown;
    public StoreByCategoryDict m_Stores = new();

    /// <summary>Where a touched jersey of the player's own is shown up close; none leaves such touches without effect.</summary>
    public JerseyCloseUp? m_CloseUp;

    private readonly JerseyMapCache m_Maps = new();
    private readonly List<JerseyInStore> m_Loading = new();

    /// <summary>Largest side of a shown jersey's base colour map, and of its other maps: the room shows them small.</summary>
    public int MainMapFit { get => m_Maps.MainFit; set => m_Maps.MainFit = value; }
    public int DetailMapFit { get => m_Maps.DetailFit; set => m_Maps.DetailFit = value; }

    /// <summary>Jersey decodes started since the room was made.</summary>
    public int DecodesStarted => m_Maps.DecodesStarted;

    /// <summary>Whether a shown jersey still waits for its maps.</summary>
    public bool IsLoading => m_Loading.Count > 0;

    /// <summary>The slot showing the ghost of the next jersey of the player's own, if one does.</summary>
    public JerseyInStore? NextCustomSlot => CustomJerseysToDisplay.Find(slot => slot.CustomUnLocked is { ActiveSelf: true });

    protected override void Start()
    {
        ChangeStore();
        GameManager.OnStoreChanged += ChangeStore;
    }

    protected override void OnDestroy() => GameManager.OnStoreChanged -= ChangeStore;

    public void ChangeStore()
    {
        var sport = GameManager.Instance.JerseySportCategory;
        var stored = StoreCollection.Of(sport);
        int customCount = stored.Count(eShirt.Custom);
        CustomJerseysToDisplay = new List<JerseyInStore>(jerseySoccer);
        int customSlots = jerseySoccer.Count;
        int displayed = customCount;
        ShowScenery(sport);
        m_Maps.BeginBuild();
        m_Loading.Clear();
        foreach (var slot in jerseySoccer.Concat(StarJersey)) slot.UseMaps(m_Maps);

        var stars = JerseyProgressManager.Instance.GetJerseyStarPlayersByCategory(sport);
        int merged = 0;
        for (int row = 0; row < StarJersey.Count; row++)
        {
            var slot = StarJersey[row];
            // The star at position 0 is never shown.
            if (row + 1 < stars.Count)
            {
                var star = stars[row + 1];
                slot.SetJersey(star);
                // Each new replica takes the star's shelf: the newest is shown.
                if (stored.ShownInSlots(star.PlayerShirt, 1)[0] is { } replica)
                {
                    Paint(slot, replica);
                    displayed++;
                }
                else slot.DisplayFade();
                continue;
            }
            slot.UndisplayFade();
            int at = 2 + 2 * row + merged;
            if (at > CustomJerseysToDisplay.Count)
            {
                Log.Warning("The store has too few custom slots to merge star slot {0} at {1}", row, at);
                at = CustomJerseysToDisplay.Count;
            }
            CustomJerseysToDisplay.Insert(at, slot);
            merged++;
        }

        foreach (var slot in CustomJerseysToDisplay) slot.UndisplayFade();
        // With more jerseys than slots the newest replace the oldest; the slot of the next jersey shows its ghost
        // instead, so that one is not decoded at all.
        int ghost = customSlots > 0 && displayed != 2 ? customCount % customSlots : -1;
        var shown = stored.ShownInSlots(eShirt.Custom, customSlots);
        for (int k = 0; k < shown.Length; k++)
            if (k != ghost && shown[k] is { } jersey) Paint(CustomJerseysToDisplay[k], jersey);
        Log.Info(" Size Soccer : " + customCount);
        if (ghost >= 0) CustomJerseysToDisplay[ghost].DisplayFade();
        m_Maps.EndBuild();
    }

    protected override void Update()
    {
        if (m_Loading.Count > 0) m_Loading.RemoveAll(static slot => slot.ApplyMapsIfDecoded());
        HandleTouch();
    }

    private void Paint(JerseyInStore slot, JerseyCollectionObject record)
    {
        slot.PaintJersey(record);
        if (slot.IsLoading) m_Loading.Add(slot);
    }

    private void ShowScenery(JerseySportCategory sport)
    {
        foreach (var scenery in m_Stores.Values) scenery.SetActive(false);
        var shown = m_Stores.TryGetValue(sport, out var own) ? own : m_Stores.Values.FirstOrDefault();
        shown?.SetActive(true);
    }

    /// <summary>A press on a slot becomes a click on release, unless it became a swipe first.</summary>
    private void HandleTouch()
    {
        if (EngineInput.PointerDown) Press();
        if (EngineInput.PointerHeld && HoldingDown && InputManager.Instance.Drag.Length() > SwipeDistance) HoldingDown = false;
        if (!EngineInput.PointerUp) return;
        var pressed = HoldingDown ? PressedDown : null;
        // Every release ends the gesture: a swipe that began on a slot must not leave it for a later tap to open.
        PressedDown = null;
        HoldingDown = false;
        if (pressed == null) return;
        if (pressed.Painted && pressed.ShirtType == eShirt.Custom && m_CloseUp != null) m_CloseUp.Open(pressed);
        else pressed.OnJerseyClick();
    }

    private void Press()
    {
        // Each press starts its own gesture: a slot pressed as the room was left, its release never seen here, must not open now.
        HoldingDown = false;
        PressedDown = null;
        bool overUI = UIEvents.IsPointerOverUI();
        Log.Info("IsOverUI : " + overUI);
        var camera = Camera.Main;
        if (camera == null || overUI) return;
        var ray = camera.ScreenPointToRay(EngineInput.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, RayLength, LayerMask)) return;
        HoldingDown = true;
        if (hit.Collider is { } collider && collider.SceneObject.Tag == SlotTag) PressedDown = collider.GetComponent<JerseyInStore>();
    }
}
