namespace Kitroom.Engine.Rendering;

/// <summary>
/// A set of the 32 scene layers as bits (bit i = layer i). Layer names come from a table that the
/// content fills at start-up with <see cref="SetLayerName"/>; layer 0 is "Default" and layer 5 is "UI".
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    private static readonly string[] s_Names = CreateDefaultNames();

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(s_Names, layerName);
    }

    /// <summary>The layer's name, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? s_Names[layer] : "";

    /// <summary>Names a layer (an empty name clears it).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31");
        s_Names[layer] = name ?? "";
    }

    private static string[] CreateDefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[5] = "UI";
        return names;
    }
}
