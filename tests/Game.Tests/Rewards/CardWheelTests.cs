/*
 * Plays the star-card wheel through the game's own screens. OpenWheel brings up the Home step and
 * taps its card button; the tests then tap the wheel's buttons, watch or skip the video and step
 * time forward. Results are read from the cards, from GameManager.Instance and from the name of
 * the step shown. Time has to be stepped past the spin, and then past a further pause, before the
 * won design starts.
 */
using Enums;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>The star-card wheel: its cards, the five-second spin, the star won, and leaving.</summary>
public sealed class CardWheelTests : RewardsHost
{
    /// <summary>
    /// Looked up again at each use, so it follows the current Home panel instead of holding on to
    /// one from before a reload.
    /// </summary>
    private CardScreen Wheel => ((UIScreenStepIntro)Panel("Home")).CardScreen!;

    private void OpenWheel()
    {
        LoadWith(0f);
        Sequencer.ShowScreenStep(0);
        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(((UIScreenStepIntro)Panel("Home")).btnCard!.SceneObject);
        Assert.True(Wheel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_star_name_keeps_inside_its_card()
    {
        OpenWheel();
        var name = Wheel.Cards[0].m_PlayerName!;
        foreach (var star in Wallet.jerseyStarPlayers)
        {
            name.Text = star.DisplayName;
            // The texture is measured in raster pixels; dividing by RasterScale gives the units of
            // the card's rectangle. At a scale of 2, 300 pixels are 150 units.
            float drawn = name.RenderedTexture!.Width / name.RasterScale;
            // One unit of slack is allowed on the drawn width.
            Assert.True(drawn <= name.RectTransform!.Rect.Width + 1f, $"{name.Text} is drawn {drawn:F0} wide on a card {name.RectTransform.Rect.Width:F0} wide");
        }
    }

    [Fact]
    public void A_watched_video_spins_the_wheel_five_seconds_and_the_card_in_front_is_the_star_won_whose_design_starts()
    {
        OpenWheel();
        Tap(Wheel.m_FlipButton!.SceneObject);
        Assert.False(Wheel.m_FlipButton.SceneObject.ActiveSelf);
        WatchVideo();
        Assert.True(Wheel.m_Rotating);

        // The two steps bracket the end of the spin: still turning 0.2 seconds before it, at rest
        // 0.1 seconds after.
        StepSeconds(CardScreen.SpinSeconds - 0.2);
        Assert.True(Wheel.m_Rotating);
        StepSeconds(0.3);
        Assert.False(Wheel.m_Rotating);

        // The front card: the deepest by the wheel's depth key, drawn over the others and the largest.
        var front = Wheel.FrontCard!;
        var onWheel = Wheel.Cards.Where(c => c.SceneObject.ActiveSelf).ToList();
        // The small margin absorbs float error between cards at nearly the same depth.
        Assert.All(onWheel, c => Assert.True(c.Transform.Position.Z <= front.Transform.Position.Z + 1e-3f));
        Assert.Equal(onWheel.Max(c => c.Transform.GetSiblingIndex()), front.Transform.GetSiblingIndex());
        var star = front.StarPlayer!;
        Assert.True(star.Unlock);
        Assert.Equal("Home", ShownStep);

        // The won card stays in view for a while: Home is still shown just after the spin, and
        // about 1.7 seconds after it the design has begun.
        StepSeconds(1.6);
        Assert.Equal(star.PlayerShirt, GameManager.Instance.CurrentShirt);
        Assert.Same(star, GameManager.Instance.JerseyStarPlayer);
        Assert.False(Wheel.SceneObject.ActiveSelf);
        Assert.Equal("SportChoice", ShownStep);
    }

    [Fact]
    public void A_skipped_video_leaves_the_wheel_still_with_nothing_won_and_leaving_then_reloads_the_game()
    {
        OpenWheel();
        Tap(Wheel.m_FlipButton!.SceneObject);
        SkipVideo();
        // Waits longer than a whole spin, so one started by mistake would have finished and
        // unlocked a star.
        StepSeconds(CardScreen.SpinSeconds + 2);
        Assert.DoesNotContain(Wheel.Cards, c => c.StarPlayer!.Unlock);
        // The flip button stays hidden after a skipped video, so this wheel offers no second try.
        Assert.False(Wheel.m_FlipButton.SceneObject.ActiveSelf);

        var level = GameManager.Instance;
        Tap(Wheel.m_NoThanks!.SceneObject);
        Step();
        // A new GameManager instance shows that the game was reloaded; leaving before the flip
        // button is tapped keeps the same one.
        Assert.NotSame(level, GameManager.Instance);
    }

    [Fact]
    public void Leaving_before_a_spin_only_hides_the_wheel_and_a_custom_design_moves_the_sequence_on()
    {
        OpenWheel();
        var level = GameManager.Instance;
        Tap(Wheel.m_NoThanks!.SceneObject);
        Step();
        Assert.Same(level, GameManager.Instance);
        Assert.False(Wheel.SceneObject.ActiveSelf);
        Assert.Equal("Home", ShownStep);

        // Leaving merely hid the wheel, so the same screen can be opened again for the custom
        // design.
        Wheel.OpenScreen();
        Step();
        Tap(Wheel.m_CreateCustomButton!.SceneObject);
        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal(eShirt.Custom, GameManager.Instance.CurrentShirt);
    }

    [Theory]
    [InlineData(eCardType.Rare, 5)]
    [InlineData(eCardType.Epic, 6)]
    [InlineData(eCardType.Legendary, 7)]
    public void A_card_shows_its_stars_rarity_as_its_face_and_its_filled_slots(eCardType rarity, int filled)
    {
        OpenWheel();
        var card = Wheel.Cards[0];
        var star = new JerseyStarPlayer { DisplayName = "Varnholt", CardType = rarity };

        card.SetCard(star);

        Assert.Equal(filled, card.m_ProgressBar.Count(slot => slot.Sprite == card.m_FilledSlot));
        // The rarity's number is the index into the background sprites, so the enum and the sprite
        // list must keep the same order.
        Assert.Same(card.m_CardBackgroundSprites[(int)rarity], card.m_CardBackground!.Sprite);
        Assert.Equal("Varnholt", card.m_PlayerName!.Text);
    }

    [Fact]
    public void The_cards_show_locked_stars_of_the_sport_and_of_other_sports_once_the_sports_own_are_all_won()
    {
        OpenWheel();
        var sport = GameManager.Instance.JerseySportCategory;
        Assert.All(Wheel.Cards, c => Assert.True(!c.StarPlayer!.Unlock && c.StarPlayer.JerseySportsDict.Holds(sport)));

        foreach (var star in Wallet.GetJerseyStarPlayersByCategory(sport)) star.UnlockPlayer();
        // The cards are dealt again after the unlocks. With no locked star of the sport left, they
        // have to come from other sports.
        Wheel.SetCards();

        Assert.All(Wheel.Cards, c => Assert.False(c.StarPlayer!.Unlock));
        Assert.Contains(Wheel.Cards, c => !c.StarPlayer!.JerseySportsDict.Holds(sport));
    }
}
