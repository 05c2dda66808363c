namespace Kitroom.Content.Autoplay;

/// <summary>
/// The scripts by panel type, and the overlay scripts. A panel without a script of its own uses the nearest
/// base type's.
/// </summary>
public sealed class PanelScripts
{
    private readonly Dictionary<Type, IPanelScript> m_Scripts = new();
    private readonly List<IOverlayScript> m_Overlays = new();

    public IReadOnlyList<IOverlayScript> Overlays => m_Overlays;

    /// <summary>Every script of the content assembly.</summary>
    public static PanelScripts FromContent()
    {
        var scripts = new PanelScripts();
        foreach (var type in typeof(PanelScripts).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null) continue;
            if (typeof(IPanelScript).IsAssignableFrom(type)) scripts.Add((IPanelScript)Activator.CreateInstance(type)!);
            else if (typeof(IOverlayScript).IsAssignableFrom(type)) scripts.Add((IOverlayScript)Activator.CreateInstance(type)!);
        }
        return scripts;
    }

    public void Add(IPanelScript script) => m_Scripts[script.PanelType] = script;

    public void Add(IOverlayScript script) => m_Overlays.Add(script);

    public IPanelScript? For(UIScreenStep panel)
    {
        for (var t = panel.GetType(); t != null && t != typeof(object); t = t.BaseType)
            if (m_Scripts.TryGetValue(t, out var script)) return script;
        return null;
    }
}
