using Kitroom.Content.Scenes.Panels;

namespace Kitroom.Content.Scenes;

/// <summary>One line of the level's list of screen steps, as the editor would fill it.</summary>
/// <param name="Name">The panel's step name (analytics, autoplay reports).</param>
/// <param name="Screen">The screen that shows the panel.</param>
/// <param name="Title">The panel's heading.</param>
/// <param name="Hint">A line under the heading.</param>
/// <param name="Button">The text of the button that ends the step; none for a panel without one.</param>
/// <param name="GameStep">The 3D side of the step.</param>
/// <param name="Panel">Builds the step's panel: one builder per kind of panel.</param>
internal sealed record GameSceneStep(string Name, UIScreenType Screen, string Title, string Hint, string? Button, GameStepKind GameStep, PanelBuilder Panel);
