using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// The five maps of a finish, as the jersey shader reads them: base colour; metallic in RGB with smoothness in
/// alpha; a tangent-space normal map; height and occlusion as grey. The caller disposes them.
/// </summary>
public sealed record FinishMaps(SKBitmap BaseColor, SKBitmap Metallic, SKBitmap Normal, SKBitmap Height, SKBitmap Occlusion) : IDisposable
{
    public void Dispose()
    {
        BaseColor.Dispose();
        Metallic.Dispose();
        Normal.Dispose();
        Height.Dispose();
        Occlusion.Dispose();
    }
}
