using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Where the kit room stands: beside the design area, out of the home camera's view even in a wide window,
/// so the camera slides across from the store to the jersey when a level starts. The home step pans it
/// sideways between two ends; its scenery comes with the kit-room screens and goes under this holder.
/// </summary>
internal static class StoreHolder
{
    /// <summary>The point the home camera looks at.</summary>
    public static readonly Vector3 Focus = new(-260f, -4f, 120.5f);

    /// <summary>How far the store slides from one end of the pan to the other.</summary>
    public static readonly Vector3 PanTravel = new(-160f, 0f, 0f);

    /// <summary>Drag pixels (on the reference canvas width) for the whole pan: about two thirds of the screen.</summary>
    public const float DragForWholePan = 720f;

    public static SceneObject Build()
    {
        var store = new SceneObject("Store");
        store.Transform.Position = Focus;
        return store;
    }
}
