/*
 * Checks what the haptics layer records: calls to HapticManager, static or through its shared
 * instance, must end up in HapticsPackage as a bounded list of plays plus a running count.
 * ServicesFixture gives each test a fresh world, so the counts start at zero.
 */
namespace Kitroom.Game.Tests.Services;

public sealed class HapticsTests : ServicesFixture
{
    [Fact]
    public void Presets_and_emphasis_are_recorded_as_played()
    {
        var haptics = HapticManager.Instance;
        haptics.Emphasis = new HapticSetting { Amplitude = 0.4f, Frequency = 0.9f };

        HapticManager.Haptic(HapticPreset.Success);
        haptics.PlayEmphasis();
        // A None preset and the start and stop of continuous vibration add no entry, so the count
        // stays at two.
        HapticManager.Haptic(HapticPreset.None);
        haptics.StartContinuousVibration();
        haptics.StopContinuousVibration();

        Assert.Equal([HapticPlay.Of(HapticPreset.Success), HapticPlay.Emphasis(0.4f, 0.9f)], HapticsPackage.Played);
        Assert.Equal(2, HapticsPackage.PlayCount);
    }

    [Fact]
    public void Nothing_is_played_while_the_global_switch_is_off()
    {
        HapticsPackage.HapticsEnabled = false;

        HapticManager.Haptic(HapticPreset.HeavyImpact);
        HapticManager.Instance.PlayEmphasis();

        Assert.Empty(HapticsPackage.Played);
    }

    [Fact]
    public void The_record_keeps_the_latest_plays()
    {
        // With the Failure play this makes HistoryLength + 11 plays: the list drops its oldest
        // entries, while PlayCount goes on counting.
        for (int i = 0; i < HapticsPackage.HistoryLength + 10; i++) HapticManager.Haptic(HapticPreset.Selection);
        HapticManager.Haptic(HapticPreset.Failure);

        Assert.Equal(HapticsPackage.HistoryLength, HapticsPackage.Played.Count);
        Assert.Equal(HapticPreset.Failure, HapticsPackage.Played[^1].Preset);
        Assert.Equal(HapticsPackage.HistoryLength + 11, HapticsPackage.PlayCount);
    }
}
