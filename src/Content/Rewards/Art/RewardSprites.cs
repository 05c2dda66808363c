using Kitroom.Content.Interface;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Rewards.Art;

/// <summary>The reward screens' pictures, drawn (or read from the content cache) when first shown and shared by every scene load.</summary>
internal static class RewardSprites
{
    private static readonly Lazy<Sprite> s_ChestClosed = new(() => Chest("reward-chest-closed", ChestArt.Closed));
    private static readonly Lazy<Sprite> s_ChestOpen = new(() => Chest("reward-chest-open", ChestArt.Open));
    private static readonly Lazy<Sprite> s_Key = new(() => Chest("reward-key", ChestArt.Key));
    private static readonly Lazy<Sprite> s_KeyEmpty = new(() => Chest("reward-key-empty", ChestArt.KeyOutline));
    private static readonly Lazy<Sprite> s_Bubble = new(() => UiArt.Drawn("reward-bubble", BubbleArt.Size, BubbleArt.Size, BubbleArt.Shell));
    private static readonly Lazy<Sprite> s_SprayCan = new(() => UiArt.Drawn("reward-spray-can", GoalArt.Width, GoalArt.Height, GoalArt.SprayCan));
    private static readonly Lazy<Sprite> s_SlotFilled = new(() => Slot("reward-slot-filled", filled: true));
    private static readonly Lazy<Sprite> s_SlotEmpty = new(() => Slot("reward-slot-empty", filled: false));
    private static readonly Lazy<Sprite> s_FrameRest = new(() => Framed("reward-frame-rest", 4f));
    private static readonly Lazy<Sprite> s_FrameChosen = new(() => Framed("reward-frame-chosen", 12f));
    private static readonly Lazy<Sprite>[] s_CardFaces = Enumerable.Range(0, CardArt.RarityCount)
        .Select(r => new Lazy<Sprite>(() => UiArt.Drawn("reward-card-" + r, CardArt.Width, CardArt.Height, () => CardArt.Face(r)))).ToArray();

    public static Sprite ChestClosed => s_ChestClosed.Value;
    public static Sprite ChestOpen => s_ChestOpen.Value;
    public static Sprite Key => s_Key.Value;
    /// <summary>The key's shape, dim: a slot with no key.</summary>
    public static Sprite KeyEmpty => s_KeyEmpty.Value;
    public static Sprite Bubble => s_Bubble.Value;
    public static Sprite SprayCan => s_SprayCan.Value;
    public static Sprite SlotFilled => s_SlotFilled.Value;
    public static Sprite SlotEmpty => s_SlotEmpty.Value;

    /// <summary>A cell's frame at rest and chosen: rounded outlines that slice in nine.</summary>
    public static Sprite FrameRest => s_FrameRest.Value;
    public static Sprite FrameChosen => s_FrameChosen.Value;

    /// <summary>The card faces in <see cref="eCardType"/> order.</summary>
    public static Sprite[] CardFaces() => s_CardFaces.Select(face => face.Value).ToArray();

    private static Sprite Chest(string name, Func<SkiaSharp.SKBitmap> draw) => UiArt.Drawn(name, ChestArt.Size, ChestArt.Size, draw);

    private static Sprite Slot(string name, bool filled) => UiArt.Drawn(name, CardArt.SlotSize, CardArt.SlotSize, () => CardArt.Slot(filled));

    private static Sprite Framed(string name, float width)
    {
        var sprite = UiArt.Drawn(name, FrameArt.Size, FrameArt.Size, () => FrameArt.Outline(width));
        sprite.Border = new System.Numerics.Vector4(FrameArt.Radius + 4f);
        return sprite;
    }
}
