/// <summary>What the command line sets for one run; a null member leaves the file's value.</summary>
public sealed record SettingsOverrides
{
    public string? TimeEndpoint { get; init; }
    public string? AttributionKey { get; init; }
    public string? SocialAppId { get; init; }
    public string? SocialClientToken { get; init; }
    public bool? AdsEnabled { get; init; }
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
}
