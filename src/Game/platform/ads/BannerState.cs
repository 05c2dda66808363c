/// <summary>Where the banner of the mediation layer is: off screen, waiting for an advert, or on screen.</summary>
public enum BannerState
{
    Hidden,
    Loading,
    Shown,
}
