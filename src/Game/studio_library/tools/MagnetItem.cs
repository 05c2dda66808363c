using Kitroom.Engine.Scene;

namespace BrannicLibrary.Tools.Physics;

/// <summary>An object a <see cref="Magnet"/> pulls, and how fast it is pulled by now.</summary>
public sealed class MagnetItem
{
    public SceneObject sceneObject;
    public Transform transform;
    public float speed = 3f;

    public MagnetItem(SceneObject _target)
    {
        sceneObject = _target;
        transform = _target.Transform;
    }
}
