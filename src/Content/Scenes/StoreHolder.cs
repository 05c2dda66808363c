using System.Numerics;
using Kitroom.Content.Store;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Where the kit room stands: beside the design area, out of the home camera's view even in a wide window,
/// so the camera slides across from the store to the jersey when a level starts. The home step pans it
/// sideways between two ends; the kit room is built under this holder, and its far end, to the right, must stay
/// out of the design camera's view wherever the pan left it.
/// </summary>
internal static class StoreHolder
{
    /// <summary>
    /// The point the home camera looks at: the middle of the kit room's first bays. Far enough to the left that
    /// the room's right end and the floor beyond it stay out of the design camera's view in a landscape window
    /// too, up to three and a half times as wide as it is high.
    /// </summary>
    public static readonly Vector3 Focus = new(-720f, -4f, 120.5f);

    /// <summary>How far the store slides from one end of the pan to the other.</summary>
    public static readonly Vector3 PanTravel = StoreLayout.PanTravel;

    /// <summary>Drag pixels for the whole pan.</summary>
    public const float DragForWholePan = StoreLayout.DragForWholePan;

    public static SceneObject Build()
    {
        var store = new SceneObject("Store");
        store.Transform.Position = Focus;
        return store;
    }
}
