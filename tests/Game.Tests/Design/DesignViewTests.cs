using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Design;

/// <summary>What the design camera sees once it has settled on the stand, in windows of every shape.</summary>
public sealed class DesignViewTests : GameHost
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 1920, 720 }, { 1920, 600 }, { 2100, 600 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_kit_room_beside_the_stand_stays_out_of_the_design_view(int width, int height)
    {
        Screen.SetSize(width, height);
        LoadGame();
        StepSeconds(CameraManager.Instance.CameraPositions[CameraStates.Start].TweenDuration + 0.5);

        var camera = CameraManager.Instance.GameCamera!;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        foreach (var renderer in Objects.Find("Store")!.GetComponentsInChildren<Renderer>())
            Assert.False(InView(renderer.Bounds, viewProjection), $"{renderer.SceneObject.Name} of the kit room shows beside the stand in a {width} × {height} window");
    }

    /// <summary>Whether any of the box may show: false only when all its corners lie beyond one side of the view.</summary>
    private static bool InView(Bounds box, Matrix4x4 viewProjection)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
        }
        for (int axis = 0; axis < 3; axis++)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                bool allBeyond = true;
                foreach (var c in corners) allBeyond &= side * c[axis] > c.W;
                if (allBeyond) return false;
            }
        return true;
    }
}
