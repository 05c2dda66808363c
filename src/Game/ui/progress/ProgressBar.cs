using Kitroom.Engine.UI;

/// <summary>A general progress bar on a slider; reversed, it runs from full to empty.</summary>
public class ProgressBar : ProgressFill
{
    public bool isReverse;
    public Slider? m_slider;

    protected override void Awake()
    {
        m_slider = GetComponent<Slider>() ?? GetComponentInChildren<Slider>(true);
        FindParts();
        InitProgressBar();
    }

    public void InitProgressBar() => Initialise(isReverse ? 1f : 0f);

    protected override bool IsShortOfEnd() => isReverse ? m_fFillValue > 0f : m_fFillValue < 1f;

    protected override void ShowValue(float value)
    {
        if (m_slider != null) m_slider.Value = value;
    }
}
