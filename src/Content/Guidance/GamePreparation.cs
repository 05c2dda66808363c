using Enums;
using Kitroom.Content.Catalogue;
using Kitroom.Content.Interface;
using Kitroom.Content.Jerseys;
using Kitroom.Content.Startup;
using Kitroom.Content.Store;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Guidance;

/// <summary>
/// What the first frames would otherwise make on the main thread: the loading screen's pictures, the content
/// cache opened, the model of the jersey the design area starts on, the cut icons of the first design screen, the
/// interface fonts and text shaping. Each job only warms what the scene reads (and would make on the spot without it), so the jobs
/// run side by side, off the main thread, at start-up and while a loading bar fills. Everything else of the art is
/// made when it is first shown.
/// </summary>
internal static class GamePreparation
{
    private static readonly Action[] s_Always =
    [
        LoadingScreenBuilder.DrawArt,
        () => GameContent.Current.Models.Make(JerseyCuts.DefaultCut),
        WarmUpText,
    ];

    /// <summary>
    /// For a returning player, whose game opens on the kit room of <paramref name="sport"/>: its walls and floor are
    /// drawn here rather than by the frame that first shows them, and the cut icons wait until the design screen first
    /// shows them, so the home step's start neither reads nor holds them (nor starts a worker thread per core for them).
    /// </summary>
    public static IReadOnlyList<Action> ForKitRoom(JerseySportCategory sport) => [.. s_Always, () => StoreScenery.DrawArt(sport)];

    public static IReadOnlyList<Action> Jobs { get; } =
    [
        .. s_Always,
        .. Enumerable.Range(0, CatalogueData.Cuts.Length).Select(i => (Action)(() => _ = CataloguePictures.Shared.CutIcons[i].Texture.RawPixels.Length)),
    ];

    /// <summary>The first label of a run pays for loading the interface fonts and setting up text shaping.</summary>
    private static void WarmUpText()
    {
        foreach (var font in new[] { UiTheme.HeadingFont, UiTheme.BodyFont, UiTheme.BodyBoldFont })
            TextRenderer.Render("Kitroom 0123", FontLibrary.Default.Get(font), UiTheme.SmallSize, Color.White);
    }
}
