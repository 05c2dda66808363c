using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay;

/// <summary>
/// What a player does on something drawn over the step panels, such as the consent screen or an advert:
/// while it is shown its script runs and the panel's waits.
/// </summary>
public interface IOverlayScript
{
    /// <summary>The overlay on screen now, or null.</summary>
    SceneObject? Shown();

    IEnumerable<PlayerAction> Play(SceneObject overlay);
}
