using System.Numerics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Scene;
using EnginePhysics = Kitroom.Engine.Physics.Physics;

namespace BrannicLibrary.Tools.Physics;

/// <summary>Gives a body a constant extra upward force: a multiple of gravity, or exactly what cancels it.</summary>
public sealed class GravityModifier : Component
{
    /// <summary>The body floats: the force cancels the world's gravity, whatever <see cref="gravityFactor"/> says.</summary>
    public bool isFloating;

    public float gravityFactor;

    protected override void Start()
    {
        if (isFloating) gravityFactor = -EnginePhysics.Gravity.Y;
        var force = GetComponent<ConstantForce>() ?? SceneObject.AddComponent<ConstantForce>();
        force.RelativeForce = new Vector3(0f, gravityFactor, 0f);
    }
}
