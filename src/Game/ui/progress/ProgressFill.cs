using System.Globalization;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>
/// What the general bar and circle share: a value 0..1 shown by a fill image and, when asked, as a number
/// ("42%" or "0.42"), with an event for every change short of the end and one when the end is reached.
/// </summary>
public abstract class ProgressFill : Component
{
    private const string FillName = "FillBackground";
    private const string UnitsName = "Units";

    public event Action? OnUpdate;
    public event Action? OnComplete;

    public Color mainColor = Color.White;
    public bool displayUnits;
    /// <summary>The number is shown as a percentage rather than as the value.</summary>
    public bool percentMode;
    public Color unitsColor = Color.White;

    public Image? m_iFillImage;
    public Label? m_txtUnits;
    public bool m_bIsCompleted;
    public float m_fFillValue;

    public float fillValue
    {
        get => m_fFillValue;
        set
        {
            m_fFillValue = Math.Clamp(value, 0f, 1f);
            UpdateProgressBar();
        }
    }

    /// <summary>Finds the fill image and the number's label among the descendants, by name.</summary>
    protected void FindParts()
    {
        m_iFillImage = Transform.FindDeepChildBreadth(FillName)?.SceneObject.GetComponent<Image>();
        m_txtUnits = Transform.FindDeepChildBreadth(UnitsName)?.SceneObject.GetComponent<Label>();
    }

    /// <summary>Colours, the number shown or not, the start value, one update, not completed.</summary>
    protected void Initialise(float startValue)
    {
        if (m_iFillImage != null) m_iFillImage.Color = mainColor;
        if (m_txtUnits != null)
        {
            m_txtUnits.Color = unitsColor;
            m_txtUnits.Enabled = displayUnits;
        }
        m_fFillValue = startValue;
        UpdateProgressBar();
        m_bIsCompleted = false;
    }

    public void UpdateProgressBar()
    {
        if (IsShortOfEnd())
        {
            ShowValue(m_fFillValue);
            if (m_txtUnits != null)
                m_txtUnits.Text = percentMode
                    ? (m_fFillValue * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%"
                    : m_fFillValue.ToString("F2", CultureInfo.InvariantCulture);
            OnUpdate?.Invoke();
            return;
        }
        if (m_bIsCompleted) return;
        m_bIsCompleted = true;
        OnComplete?.Invoke();
    }

    /// <summary>Whether the end has not been reached, as this indicator judges it.</summary>
    protected abstract bool IsShortOfEnd();

    /// <summary>Shows the value on the indicator itself.</summary>
    protected abstract void ShowValue(float value);
}
