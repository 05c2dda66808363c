using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine calls the hooks below:
/// <c>Awake</c> once when the object is first active in the hierarchy, <c>OnEnable</c> after it and at
/// every re-activation, <c>Start</c> once before the first <c>Update</c>, <c>OnDisable</c> when the object
/// or the component stops being active, <c>OnDestroy</c> when it is removed.
/// </summary>
public abstract class Component
{
    private bool m_Enabled = true;
    private List<SequenceHandle>? m_Sequences;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public RectTransform? RectTransform => SceneObject.Transform as RectTransform;
    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no updates and no <c>OnEnable</c>; its sequences keep running.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            if (IsAwake && SceneObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value) Lifecycle.Enable(this);
                else Lifecycle.Disable(this);
            }
        }
    }

    /// <summary>Enabled, awake and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_Enabled && IsEnableCalled;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsEnableCalled { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a sequence owned by this component: its first step runs now, inside this call. It is
    /// cancelled when the object is deactivated or destroyed. On an inactive object nothing starts and
    /// the result is null.
    /// </summary>
    public SequenceHandle? StartSequence(IEnumerator<Wait> sequence)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning("Sequence not started: {0} is inactive", SceneObject.Name);
            return null;
        }
        var handle = new SequenceHandle(this, sequence);
        (m_Sequences ??= new List<SequenceHandle>()).Add(handle);
        SequenceScheduler.Start(handle);
        return handle;
    }

    public void StopAllSequences()
    {
        if (m_Sequences == null || m_Sequences.Count == 0) return;
        foreach (var h in m_Sequences.ToArray()) h.Stop();
        m_Sequences.Clear();
    }

    internal void ForgetSequence(SequenceHandle handle) => m_Sequences?.Remove(handle);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
