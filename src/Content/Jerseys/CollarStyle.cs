namespace Kitroom.Content.Jerseys;

/// <summary>The separate collar object of a cut, in the trim material; the shape step shows it on odd cut ids.</summary>
public enum CollarStyle
{
    None,
    /// <summary>A flat collar lying on the shoulders, pointed at the front.</summary>
    Polo,
    /// <summary>A narrow ribbed band around the neckline.</summary>
    Rib,
    /// <summary>A band standing up around the neck, open at the zip.</summary>
    Stand,
}
