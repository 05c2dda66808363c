/*
 * Plays the iron step with a simulated finger and checks that the film is cleared, that completion
 * is raised once and that the lettering reaches the shirt. The constructor opens the step, types a
 * number and a name, and counts completions in m_Completions. IronUntilDone repeats IronRows until
 * that count rises, and the tests go on from there. The painter is reached through the GameManager
 * instance, so the step has to be open before Painter is used.
 */
using System.Numerics;
using Kitroom.Engine.Animation;
using Kitroom.Engine.Rendering;

namespace Kitroom.Game.Tests.Design;

/// <summary>The iron step on a later level, opened in the sandbox with a number and a name typed.</summary>
public sealed class IroningTests : DesignHost
{
    private int m_Completions;

    public IroningTests()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        OpenStep("Iron");
        Step();
        // Typed in navy, so that the print shows on the white shirt.
        var texts = Painter.GetComponent<RTToText>()!;
        (texts.textPlayerNumber!.Text, texts.textPlayerNumber.Color) = ("10", Kitroom.Engine.Mathematics.Color.FromHex("#0B1630"));
        (texts.textPlayerName!.Text, texts.textPlayerName.Color) = ("ORVANE", Kitroom.Engine.Mathematics.Color.FromHex("#0B1630"));
        Painter.OnIronCompleteFill += () => m_Completions++;
    }

    private static PainterManager Painter => GameManager.Instance.jerseyPainterManager!;

    private GameStep_Iron Step_ => (GameStep_Iron)Sequencer.screenSteps[IndexOf("Iron")].gameScreenStep!;

    /// <summary>
    /// The counter's ratio is the share of film still there, so a ratio of 0.9 reads as 0.1
    /// cleared.
    /// </summary>
    private static float Cleared => 1f - Painter.ironChannelCounter!.Ratio;

    [Fact]
    public void Ironing_completes_once_at_the_goal_and_the_film_goes_whole()
    {
        var film = Painter.ironChannelCounter!.Texture!.SceneObject;
        Assert.True(film.ActiveSelf);
        float before = Cleared;

        IronUntilDone();

        Assert.Equal(1, m_Completions);
        // Guards the test itself: had the film begun at or past the goal, the completion would
        // prove nothing about ironing.
        Assert.True(before < Painter.ironPercentReach, $"the film starts covered: {before}");
        Assert.False(film.ActiveSelf);
        Assert.False(Step_.iron!.SceneObject.ActiveSelf);
        Assert.False(Painter.m_isPainting);
        // Irons once more over the finished film, to show that the completion is not raised a
        // second time.
        IronRows(passes: 1);
        Assert.Equal(1, m_Completions);
    }

    [Fact]
    public void The_lettering_is_printed_before_the_step_ends_even_when_the_peel_is_over_at_once()
    {
        IronUntilDone();
        // A peel that ends within a frame or two: the print must not wait for it.
        var sheet = GameManager.Instance.backStickerSupport!;
        var animator = sheet.GetComponent<Animator>()!;
        var peel = animator.States.Single(s => s.Name == BackSticker.RemoveState);
        // The with expression makes a changed copy, so the copy has to be put back in the list at
        // the place of the old state.
        animator.States[animator.States.IndexOf(peel)] = peel with { Speed = 200f };
        var main = GameManager.Instance.jerseySelected!.paintableTexture!;
        // ToArray takes a snapshot; without a copy, the later comparison could be looking at the
        // same pixels twice.
        var unprinted = main.Content.RawPixels.ToArray();
        StepSeconds(1.1);

        Drag(new Vector2(540f, 1200f), new Vector2(540f, 800f));

        Assert.Equal("Folding", ShownStep);
        Assert.NotEqual(unprinted, main.Content.RawPixels.ToArray());
    }

    private void IronUntilDone()
    {
        // One pass may not reach the goal, so up to eight are made. The loop stops at the first
        // completion, and the assert catches both none and more than one.
        for (int pass = 0; pass < 8 && m_Completions == 0; pass++) IronRows(passes: 1);
        Assert.Equal(1, m_Completions);
    }

    /// <summary>Irons the film row by row: the finger at the iron's offset above each point of the rows.</summary>
    private void IronRows(int passes)
    {
        var camera = Painter.cameraPainterThrough!;
        var follower = Step_.iron!.GetComponent<MoveWithMouse>()!;
        Vector2 At(float x, float y)
        {
            // Works backwards from where the iron should be: the follower's offset is taken off
            // the world point, and the result is projected to the pixel the finger has to touch.
            var p = camera.WorldToScreenPoint(new Vector3(x, y, follower.overrideZValue) - follower.offset);
            return new Vector2(p.X, p.Y);
        }
        for (int pass = 0; pass < passes; pass++)
        {
            var start = At(-15f, 28f);
            Input.PointerDown(start.X, start.Y);
            Step(10);
            // Rows run from y = 28 down to -12 in steps of 4, eleven in all, as the next would be
            // -16, below the limit of -14.
            for (float y = 28f; y >= -14f; y -= 4f)
                for (int i = 0; i <= 16; i++)
                {
                    // Even rows run from -15 to 15 and odd rows back again, so each begins on the
                    // side where the last one ended and the finger need not lift. In row 0, i = 8
                    // gives x = 0; in row 1, i = 16 gives -15.
                    float x = ((int)((28f - y) / 4f) % 2 == 0 ? -15f : 15f) + (((int)((28f - y) / 4f) % 2 == 0) ? 30f : -30f) * i / 16f;
                    var at = At(x, y);
                    Input.DragTo(at.X, at.Y);
                    Step();
                }
            Input.PointerUp();
            Step(2);
        }
    }
}
