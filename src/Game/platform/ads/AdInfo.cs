/// <summary>What the mediation layer tells about an advert with its events: the ad unit, the network that served it, why a load failed.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string Placement, string ErrorMessage);
