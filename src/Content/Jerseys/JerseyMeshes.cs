using Kitroom.Content.Startup;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The jersey models of the run's content (<see cref="GameContent"/>), kept for the rest of the run: every reload
/// of the design scene shares them, and so does the painting package's per-mesh texel map. Their geometry is made
/// when a jersey is first shown.
/// </summary>
public static class JerseyMeshes
{
    /// <summary>The ironing film, shaped to the back of the default cut.</summary>
    public static Mesh IroningFilm => GameContent.Current.Models.IroningFilm;

    public static JerseyModel Get(int cutId) => GameContent.Current.Models.Get(cutId);

    /// <summary>Every model in cut order.</summary>
    public static JerseyModel[] All() => GameContent.Current.Models.All();
}
