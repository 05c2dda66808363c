using Kitroom.Engine.Scene;

/// <summary>
/// The look of the house adverts, which Content provides as a loaded asset (<see cref="GameAssets"/>): the
/// banner strip and the full-screen panel, built on the mediation layer's own canvas.
/// </summary>
public interface IAdvertLayout
{
    /// <summary>The strip along the bottom, <see cref="AdMediation.BannerHeight"/> high; it is shown while a banner is.</summary>
    SceneObject BuildBanner(Transform canvas);

    /// <summary>The full-screen panel, hidden until it is given an advert; its close button calls <see cref="AdMediation.CloseAdvert"/>.</summary>
    IAdvertPanel BuildPanel(Transform canvas);
}
