using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>
/// The tap-sensitive button of every screen. A press, its release and a tap (press and release on the
/// button) each raise an event while the button is interactable; a tap with left Shift held raises
/// <see cref="OnMouseClickMaj"/> first, interactable or not.
/// </summary>
public class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<UIButton>? OnMouseClick;
    public event Action<UIButton>? OnMouseClickMaj;
    public event Action<UIButton>? OnMouseDown;
    public event Action<UIButton>? OnMouseUp;

    public bool interactable = true;
    public bool scaleFx;
    public float scaleRatio = 1f;

    public Vector3 m_v3InitScaleButton { get; private set; } = Vector3.One;

    protected override void Awake()
    {
        if (scaleFx) InitScaleFx();
    }

    protected override void OnEnable()
    {
        if (scaleFx) ResetScale();
    }

    public void InitScaleFx() => m_v3InitScaleButton = Transform.LocalScale;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable) return;
        OnMouseDown?.Invoke(this);
        if (scaleFx) ScaleOnDown();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!interactable) return;
        OnMouseUp?.Invoke(this);
        if (scaleFx) ScaleOnUp();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Input.GetKey(Key.LeftShift)) OnMouseClickMaj?.Invoke(this);
        if (!interactable) return;
        OnMouseClick?.Invoke(this);
        HapticManager.Instance.PlayEmphasis();
        // The tap keeps the pressed look until the next release or re-enable.
        if (scaleFx) ScaleOnClick();
    }

    public void ResetScale() => Transform.LocalScale = m_v3InitScaleButton;

    public void ScaleOnDown() => Transform.LocalScale = m_v3InitScaleButton * scaleRatio;

    public void ScaleOnUp() => Transform.LocalScale = m_v3InitScaleButton;

    public void ScaleOnClick() => Transform.LocalScale = m_v3InitScaleButton * scaleRatio;
}
