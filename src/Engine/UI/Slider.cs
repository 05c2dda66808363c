using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle whose anchors
/// cover the filled part and a handle anchored at the value. A press on the slider sets the value under the
/// pointer and dragging follows it, both measured across the handle's (else the fill's) parent rectangle.
/// <para>
/// <see cref="OnValueChanged"/> is raised when the value changes, with the new value. A handler may set the
/// value itself (a screen that stores and re-applies what the player chose): that set takes effect and
/// shows, but raises nothing, so a handler can never call itself round in a loop. Handlers later in the list
/// still receive the value that started the notification. <see cref="SetValueWithoutNotify"/> sets the
/// value silently from anywhere.
/// </para>
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float m_Value;
    private float m_MinValue;
    private float m_MaxValue = 1f;
    private bool m_WholeNumbers;
    private SliderDirection m_Direction;
    private RectTransform? m_FillRect;
    private RectTransform? m_HandleRect;
    private bool m_Notifying;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => m_Value;
        set => Set(value);
    }

    /// <summary>Sets the value (clamped and rounded as <see cref="Value"/> is) and shows it, without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>Forgets every handler of <see cref="OnValueChanged"/>, for a screen that hands the slider over when it hides.</summary>
    public void RemoveAllValueChangedListeners() => OnValueChanged = null;

    public float MinValue
    {
        get => m_MinValue;
        set { m_MinValue = value; Set(m_Value); }
    }

    public float MaxValue
    {
        get => m_MaxValue;
        set { m_MaxValue = value; Set(m_Value); }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => m_WholeNumbers;
        set { m_WholeNumbers = value; Set(m_Value); }
    }

    public SliderDirection Direction
    {
        get => m_Direction;
        set { m_Direction = value; ShowValue(); }
    }

    public RectTransform? FillRect
    {
        get => m_FillRect;
        set { m_FillRect = value; ShowValue(); }
    }

    public RectTransform? HandleRect
    {
        get => m_HandleRect;
        set { m_HandleRect = value; ShowValue(); }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => m_MaxValue == m_MinValue ? 0f : Math.Clamp((m_Value - m_MinValue) / (m_MaxValue - m_MinValue), 0f, 1f);
        set => Value = float.Lerp(m_MinValue, m_MaxValue, Math.Clamp(value, 0f, 1f));
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    private void Set(float value, bool notify = true)
    {
        float lo = MathF.Min(m_MinValue, m_MaxValue), hi = MathF.Max(m_MinValue, m_MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (m_WholeNumbers) value = MathF.Round(value);
        bool changed = value != m_Value;
        m_Value = value;
        ShowValue();
        if (!changed || !notify || m_Notifying || OnValueChanged is not { } handlers) return;
        m_Notifying = true;
        try
        {
            handlers(value);
        }
        finally
        {
            m_Notifying = false;
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var area = (m_HandleRect?.Parent ?? m_FillRect?.Parent) as RectTransform ?? RectTransform;
        if (area == null) return;
        var local = area.InverseTransformPoint(new Vector3(screenPoint, 0f));
        var r = area.Rect;
        float t = IsVertical
            ? (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f)
            : (r.Width > 0f ? (local.X - r.X) / r.Width : 0f);
        if (IsReversed) t = 1f - t;
        NormalizedValue = t;
    }

    private bool IsVertical => m_Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool IsReversed => m_Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void ShowValue()
    {
        float t = NormalizedValue;
        float from = IsReversed ? 1f - t : 0f, to = IsReversed ? 1f : t;
        if (m_FillRect != null)
        {
            m_FillRect.AnchorMin = IsVertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            m_FillRect.AnchorMax = IsVertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }
        if (m_HandleRect != null)
        {
            float at = IsReversed ? 1f - t : t;
            m_HandleRect.AnchorMin = IsVertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            m_HandleRect.AnchorMax = IsVertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
