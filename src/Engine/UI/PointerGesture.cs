using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.UI;

/// <summary>
/// One world's pointer gesture, from press to release, and who receives its events; the world's interface
/// takes the pointer in the input phase of each frame (see <see cref="UIEvents"/>).
/// </summary>
internal sealed class PointerGesture : IWorldPart
{
    public PointerEventData? Gesture;
    public SceneObject? UpReceiver;
    public SceneObject? ClickReceiver;
    public SceneObject? DragReceiver;
    public float DragThreshold = 10f;

    public static PointerGesture Current => World.Current.Get<PointerGesture>();

    public void Join(World world) =>
        world.Get<FramePhases>().Register(FramePhase.Input, static () => UIEvents.Process(Input.Input.Current));
}
