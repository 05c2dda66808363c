using Kitroom.Engine.Animation;
using Kitroom.Engine.Scene;

/// <summary>
/// The clear sheet that carries the typed number and name on the back of the jersey: an animation lays it on,
/// another peels it off, and each says when it has played to its end.
/// </summary>
public class BackSticker : Component
{
    /// <summary>The animator states whose clips lay the sheet on and peel it off; their ends are the sheet's events.</summary>
    public const string PutState = "Put";
    public const string RemoveState = "Remove";

    public event Action? OnPutBackSticker;
    public event Action? OnRemoveBackSticker;

    private Animator? m_Animator;

    protected override void Awake()
    {
        m_Animator = GetComponent<Animator>();
        if (m_Animator != null) m_Animator.ClipEnded += OnClipEnded;
    }

    protected override void OnDestroy()
    {
        if (m_Animator != null) m_Animator.ClipEnded -= OnClipEnded;
    }

    public void PutBackSticker() => m_Animator?.SetTrigger("PutSticker");

    public void RemoveBackSticker() => m_Animator?.SetTrigger("RemoveSticker");

    public void OnBackStickerPut() => OnPutBackSticker?.Invoke();

    public void OnBackStickerRemoved() => OnRemoveBackSticker?.Invoke();

    private void OnClipEnded(string state)
    {
        if (state == PutState) OnBackStickerPut();
        else if (state == RemoveState) OnBackStickerRemoved();
    }
}
