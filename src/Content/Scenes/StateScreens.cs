using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The screens tied to a game state, on a canvas between the step screens and the overlays, with the screen
/// manager that opens them: a shower of confetti a moment after a level is complete, over the end and reward
/// screens, which it never keeps from being tapped.
/// </summary>
internal static class StateScreens
{
    private const int CanvasOrder = 50;
    private const int Pieces = 36;
    private const float CelebrationDelay = 0.2f;

    // A fixed seed: the same shower every level, and the game's own random numbers are left alone.
    private const int ConfettiSeed = 11;

    public static ScreenManager Build()
    {
        var root = SceneObject.CreateUI("StateScreens");
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var manager = root.AddComponent<ScreenManager>();
        manager.m_ScreenDelays[GameStates.GameComplete] = CelebrationDelay;
        manager.m_Screens = [Confetti(root.Transform)];
        return manager;
    }

    private static ScreenBase Confetti(Transform parent)
    {
        var screen = UiLayout.Stretched("Confetti", parent);
        var colours = new[] { UiTheme.Primary, UiTheme.Go, UiTheme.Coin, UiTheme.Video, UiTheme.Selected, Color.White };
        var random = new Random(ConfettiSeed);
        for (int i = 0; i < Pieces; i++)
        {
            var size = new Vector2(22f + random.Next(20), 34f + random.Next(26));
            var start = new Vector2(random.Next(1080), 60f + random.Next(360));
            // Above the top edge, out of sight until they fall.
            var piece = UiLayout.Box("Piece" + i, screen.Transform, new Vector2(0f, 1f), size, new Vector2(start.X, start.Y));
            UiLayout.Fill(piece, colours[i % colours.Length], UiArt.Rounded, ImageType.Sliced);
            var fall = piece.AddComponent<TweenAnimation>();
            float seconds = 2.4f + (float)random.NextDouble() * 1.4f;
            float delay = (float)random.NextDouble() * 0.6f;
            var drift = new Vector3(-120f + random.Next(240), -2300f, 0f);
            fall.Steps.Add(new TweenStep { Kind = TweenStepKind.LocalMove, Value = drift, Relative = true, Duration = seconds, Delay = delay, Ease = Ease.InQuad });
            fall.Steps.Add(new TweenStep { Kind = TweenStepKind.LocalRotate, Value = new Vector3(0f, 0f, 360f + random.Next(540)), Relative = true, Duration = seconds, Delay = delay, WithPrevious = true, Ease = Ease.Linear });
        }
        var state = screen.AddComponent<ScreenBase>();
        state.ScreenState = GameStates.GameComplete;
        screen.SetActive(false);
        return state;
    }
}
