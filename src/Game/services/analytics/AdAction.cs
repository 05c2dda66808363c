/// <summary>What happened to an advert; sent by name, and equal value for value to the first analytics service's own.</summary>
public enum AdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
    Request = 5,
    Loaded = 6,
}
