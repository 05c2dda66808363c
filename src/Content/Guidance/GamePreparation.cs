using Kitroom.Content.Catalogue;
using Kitroom.Content.Jerseys;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The game's heavy art, made once per run: the catalogue's pictures and every jersey model. Each job only
/// warms a cache the game scene reads (and would fill on the spot without it), so the jobs can run side by
/// side, off the main thread, while the loading bar fills.
/// </summary>
internal static class GamePreparation
{
    public static IReadOnlyList<Action> Jobs { get; } =
    [
        () => _ = CataloguePictures.Shared,
        () => _ = JerseyMeshes.IroningFilm,
        .. JerseyCuts.All.Select(cut => (Action)(() => JerseyMeshes.Get(cut.Id))),
    ];
}
