/// <summary>The two full-screen adverts of the mediation layer.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}
