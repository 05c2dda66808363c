/// <summary>
/// A general radial progress indicator drawn with a fill image. It judges the end by the image itself, so the
/// completion comes with the first update after the image was filled.
/// </summary>
public class ProgressCircle : ProgressFill
{
    protected override void Start()
    {
        FindParts();
        Initialise(0f);
    }

    protected override bool IsShortOfEnd() => m_iFillImage == null || m_iFillImage.FillAmount < 1f;

    protected override void ShowValue(float value)
    {
        if (m_iFillImage != null) m_iFillImage.FillAmount = value;
    }
}
