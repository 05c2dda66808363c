using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// The common part of the engine's controls: whether they react, and a colour tint on their target graphic
/// (normal, pressed from press to release, disabled while not interactable). The tint multiplies the
/// graphic's own colour, so a fade on the graphic and the tint do not fight.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the tint; the graphic on the same object when left empty.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Between a press on this control and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, enabled on an active object, and no canvas group above turns interaction off.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => UpdateTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic != null) TargetGraphic.Tint = NormalColor;
    }

    /// <summary>Canvas groups above may change at any time; the tint follows once per frame.</summary>
    protected internal override void LateUpdate() => UpdateTint();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        UpdateTint();
    }

    private void UpdateTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
