namespace Kitroom.Engine.UI;

/// <summary>An on/off control: a tap flips it; its <see cref="Graphic"/> (a check mark) is drawn only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool m_IsOn;
    private Graphic? m_Graphic;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged?.Invoke(value);
        }
    }

    public Graphic? Graphic
    {
        get => m_Graphic;
        set
        {
            m_Graphic = value;
            ShowState();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        m_IsOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    private void ShowState()
    {
        if (m_Graphic != null) m_Graphic.Enabled = m_IsOn;
    }
}
