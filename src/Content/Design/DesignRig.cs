using Kitroom.Content.Jerseys;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>
/// The 3D side of the design steps in the game scene: the jerseys of the design area and the tools that work
/// on them. Built once per scene under a parent at the world origin.
/// </summary>
internal sealed class DesignRig
{
    private DesignRig(DesignAreaObjects area) => Area = area;

    public DesignAreaObjects Area { get; }

    public static DesignRig Build(Transform parent) => new(DesignArea.Build(parent));
}
