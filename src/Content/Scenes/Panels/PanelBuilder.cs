namespace Kitroom.Content.Scenes.Panels;

/// <summary>Builds one step panel in its screen's container and returns it, wired as the editor would.</summary>
internal delegate UIScreenStep PanelBuilder(PanelSite site);
