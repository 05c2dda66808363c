using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>What a player does on the iron step: iron the film row by row until it is gone, then swipe down to peel the sheet.</summary>
internal static class IroningMoves
{
    private const float Speed = 30f;
    private const int MostPasses = 6;

    public static IEnumerable<PlayerAction> Iron(GameStep_Iron step)
    {
        var iron = step.iron;
        if (iron == null || Camera.Main is not { } camera) yield break;
        var follower = iron.GetComponent<MoveWithMouse>();
        var offset = follower?.offset ?? Vector3.Zero;
        for (int pass = 0; pass < MostPasses && iron.SceneObject.ActiveSelf; pass++)
        {
            // The iron keeps below the finger by its offset: the finger rests where the iron then is.
            var rest = camera.WorldToScreenPoint(iron.Transform.Position - offset);
            float shift = pass % 2 * 2.5f;
            yield return new SprayStrokeAction(iron.Transform, camera, new Vector2(rest.X, rest.Y), Rows(28f - shift, -14f), Speed, 0.1f);
        }
        yield return new WaitUntilAction(() => InputManager.Instance is { dragYLimitEnable: true, dragYLimit: < 0f }, "wait for the peel");
        yield return LetteringMoves.Swipe(-360f);
    }

    /// <summary>The film's width, row after row from the top to the bottom.</summary>
    private static List<Vector2> Rows(float top, float bottom)
    {
        var points = new List<Vector2>();
        bool rightwards = true;
        for (float y = top; y >= bottom; y -= 5f)
        {
            points.Add(new Vector2(rightwards ? -15f : 15f, y));
            points.Add(new Vector2(rightwards ? 15f : -15f, y));
            rightwards = !rightwards;
        }
        return points;
    }
}
