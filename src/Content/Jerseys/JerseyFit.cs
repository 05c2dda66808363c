namespace Kitroom.Content.Jerseys;

public enum JerseyFit
{
    Regular,
    /// <summary>Broad shoulders over pads and a shorter body.</summary>
    Padded,
    /// <summary>A wide, boxy body with roomier sleeves.</summary>
    Loose,
}
