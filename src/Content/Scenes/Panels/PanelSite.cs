using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes.Panels;

/// <summary>Where a panel is built: its screen's container, its line of the step list, its screen's colours and the scene's overlays.</summary>
internal sealed record PanelSite(Transform Container, GameSceneStep Step, ScreenTheme Theme, GameSceneOverlays Overlays);
