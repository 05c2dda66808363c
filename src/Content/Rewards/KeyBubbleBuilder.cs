using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Rewards;

/// <summary>
/// The key bubble: a clear sphere with a key inside, drifting over the whole screen, and its pop. It stays
/// for ten seconds; each design screen gives it one chance in twelve to appear, so about every other level has one.
/// </summary>
internal static class KeyBubbleBuilder
{
    private const float BubbleSize = 260f;

    public static KeyBubble Build(Transform parent)
    {
        var area = UiLayout.Stretched("KeyBubble", parent);
        var bubble = area.AddComponent<KeyBubble>();
        bubble.chanceToPop = 13;
        bubble.timeLifeBubble = 10f;
        bubble.bubbleSpeedMinMax = new Vector2(3f, 6f);

        var whole = UiLayout.Box("Bubble", area.Transform, new Vector2(0.5f, 0.5f), new Vector2(BubbleSize, BubbleSize), Vector2.Zero);
        UiLayout.Pressable(whole);
        // The shell takes the taps: once it has burst, the flying key lets them through to the screen beneath.
        var shell = UiLayout.Stretched("Shell", whole.Transform);
        UiLayout.Picture(shell, RewardSprites.Bubble, Color.White).RaycastTarget = true;
        UiLayout.Breathe(shell, 1.06f, 0.7f);
        var key = UiLayout.Box("Key", whole.Transform, new Vector2(0.5f, 0.5f), new Vector2(BubbleSize * 0.62f, BubbleSize * 0.62f), Vector2.Zero);
        UiLayout.Picture(key, RewardSprites.Key, Color.White);

        bubble.keyBubble = whole;
        bubble.bubble = shell;
        bubble.key = key;
        bubble.bubbleExplode = RewardLayout.Confetti(whole.Transform, "Pop");
        return bubble;
    }
}
