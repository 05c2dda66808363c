using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>What the scene wires to the camera rig: its manager, the pivot the sport choice tilts, and the camera.</summary>
internal sealed record CameraRigObjects(CameraManager Manager, SceneObject Tilt, Camera Camera);
