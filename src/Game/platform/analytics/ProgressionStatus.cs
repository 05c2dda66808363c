/// <summary>The three progression events of the first analytics service.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
