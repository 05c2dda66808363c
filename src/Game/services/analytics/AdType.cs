/// <summary>The kind of advert an event is about; sent by name, and equal value for value to the first analytics service's own.</summary>
public enum AdType
{
    Undefined = 0,
    Video = 1,
    RewardedVideo = 2,
    Playable = 3,
    Interstitial = 4,
    OfferWall = 5,
    Banner = 6,
}
