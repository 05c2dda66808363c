/*
 * Exercises the floating key bubble, both through whole design steps and by setting its position
 * and direction directly. PlayDesignWithBubble loads a later level, forces the bubble to come and
 * checks that it is alive, and the popping and drifting tests build on that. The once-a-level test
 * walks the steps itself, because it needs the first-level flag and the already-seen mark in
 * particular states. Stored keys are the final measure: popping adds one, while a bubble that
 * bursts by itself adds none.
 */
using System.Numerics;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>The key bubble of the design screens: when it comes, how it drifts, and what popping it gives.</summary>
public sealed class KeyBubbleTests : RewardsHost
{
    private static KeyBubble Bubble => GameManager.Instance.keyBubble!;

    /// <summary>A level past the first with the bubble sure to come on the first design screen.</summary>
    private void PlayDesignWithBubble(int keys)
    {
        GivenSave(firstTime: false, levelCounter: 3);
        PrefStore.SetInt("ChestKeys", keys);
        LoadGame();
        // Set after loading, which brings the bubble, and before the design step is shown, which
        // decides whether it comes.
        Bubble.chanceToPop = 1;
        Sequencer.ShowScreenStep(IndexOf("Shape"));
        Step();
        Assert.True(Bubble.isAlive);
    }

    /// <summary>
    /// Each row is keys before, keys after and whether the chests open: 2 + 1 = 3 opens them, 1 + 1
    /// = 2 does not.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    public void Popping_the_bubble_gives_a_key_and_the_third_key_opens_the_chests(int keys, int after, bool chests)
    {
        PlayDesignWithBubble(keys);

        Tap(Bubble.bubble!);

        Assert.Equal(after, PrefStore.GetInt("ChestKeys"));
        Assert.False(Bubble.isAlive);
        Assert.False(Bubble.bubble!.ActiveSelf);
        Assert.Equal(chests, UIManager.Instance.ChestScreen!.SceneObject.ActiveSelf);
        // The key flies to the key display, and the burst bubble is gone two seconds after.
        StepSeconds(1.05);
        Assert.True(Vector3.Distance(Bubble.keyMoveAtWin!.Position, Bubble.key!.Transform.Position) < 0.01f);
        StepSeconds(1.0);
        Assert.False(Bubble.keyBubble!.ActiveSelf);
    }

    [Fact]
    public void The_bubble_comes_at_most_once_a_level_never_in_the_first_and_bursts_unpopped_on_the_end_screen()
    {
        LoadGame();
        // The chance is made certain, so only the first-level rule can keep the bubble away.
        Bubble.chanceToPop = 1;
        Assert.True(GameManager.FirstTime);
        Panel("Shape").CompleteStep();
        Assert.False(Bubble.keyBubble!.ActiveSelf);

        // Lifts the first-level rule within the same loaded game, so the next completed step
        // brings the bubble.
        GameManager.FirstTime = false;
        Panel("Texture").CompleteStep();
        Assert.True(Bubble.isAlive);
        // Bursting with false gives no key, as the zero count at the end confirms.
        Bubble.ExplodeBubble(false);
        // The chance is still certain, so the bubble's absence here comes from the once-a-level
        // rule.
        Panel("Spray").CompleteStep();
        Assert.False(Bubble.isAlive);

        // Clears the once-a-level mark by hand, so that a second bubble is alive when the end
        // screen arrives.
        Bubble.m_bAlreadyAliveOnce = false;
        Panel("Stickers").CompleteStep();
        Assert.True(Bubble.isAlive);
        Sequencer.ShowScreenStep(IndexOf("End"));
        Assert.False(Bubble.isAlive);
        Assert.False(Bubble.key!.ActiveSelf);
        Assert.Equal(0, PrefStore.GetInt("ChestKeys"));
    }

    [Fact]
    public void Left_alone_the_bubble_drifts_inside_the_screen_bouncing_off_its_edges_and_bursts_when_its_time_is_up()
    {
        PlayDesignWithBubble(keys: 0);
        // Speed and direction are fixed so that the bubble travels far enough to meet the edges
        // within its life.
        Bubble.bubbleSpeedMinMax = new Vector2(20f, 30f);
        Bubble.m_v2BubbleMoveDirection = new Vector2(0.8f, 0.5f);
        var rect = Bubble.keyBubble!.RectTransform!;
        var speeds = new HashSet<float>();
        // Stops half a second short of the bubble's life, counted at 60 frames a second: a life of
        // 10 would give 9.5 * 60 = 570 frames.
        for (int frame = 0; frame < (Bubble.timeLifeBubble - 0.5f) * 60f; frame++)
        {
            Step();
            var p = rect.AnchoredPosition;
            // The bubble turns only once it is past a limit, so 30 units of overshoot are allowed
            // on each side.
            Assert.InRange(p.X, Bubble.m_fLimitScreenLeft - 30f, Bubble.m_fLimitScreenRight + 30f);
            Assert.InRange(p.Y, Bubble.m_fLimitScreenBottom - 30f, Bubble.m_fLimitScreenTop + 30f);
            speeds.Add(Bubble.m_bubbleSpeed);
        }
        // More than two distinct speeds means the starting one and at least two drawn later.
        Assert.True(speeds.Count > 2, "a bounce draws a new speed");
        Assert.True(Bubble.isAlive);

        // Half a second of life was left, so 0.6 seconds carries the bubble past its end.
        StepSeconds(0.6);
        Assert.False(Bubble.isAlive);
        Assert.Equal(0, PrefStore.GetInt("ChestKeys"));
    }

    [Fact]
    public void A_bubble_past_an_edge_is_turned_back_once_and_not_again_on_its_way_in()
    {
        PlayDesignWithBubble(keys: 0);
        // Placed 50 units beyond the left limit and heading further out, the case in which it must
        // turn.
        Bubble.keyBubble!.RectTransform!.AnchoredPosition = new Vector2(Bubble.m_fLimitScreenLeft - 50f, 0f);
        Bubble.m_v2BubbleMoveDirection = new Vector2(-0.6f, 0.3f);

        // Only the horizontal part flips, -0.6 to 0.6; the vertical 0.3 stays, since no upper or
        // lower limit is crossed.
        Bubble.DetectScreenBorder();
        Assert.Equal(new Vector2(0.6f, 0.3f), Bubble.m_v2BubbleMoveDirection);
        // No frame runs in between, so the bubble is still outside but now heads inward. Flipping
        // again would trap it at the edge.
        Bubble.DetectScreenBorder();
        Assert.Equal(new Vector2(0.6f, 0.3f), Bubble.m_v2BubbleMoveDirection);
    }
}
