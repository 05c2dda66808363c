namespace Kitroom.Content.Catalogue.Art;

public enum SleeveStyle
{
    Short,
    Long,
    /// <summary>A tank top: straps and deep armholes.</summary>
    None,
}
