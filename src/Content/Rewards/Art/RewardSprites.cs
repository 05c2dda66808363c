/*
 * Turns the bitmaps of the art classes into sprites and keeps them in static Lazy fields. Loading
 * the class draws nothing: a property's first read runs its factory, and later reads return the
 * same Sprite object. A change made to a returned sprite is therefore seen by all its users.
 * CardFaces draws whichever faces are still missing and returns a new array around the shared
 * sprites.
 */
using Kitroom.Content.Interface;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Rewards.Art;

/// <summary>The reward screens' pictures, drawn once per run on first use and shared by every scene load.</summary>
internal static class RewardSprites
{
    private static readonly Lazy<Sprite> s_ChestClosed = new(() => UiArt.Simple(ChestArt.Closed(), "reward-chest-closed"));
    private static readonly Lazy<Sprite> s_ChestOpen = new(() => UiArt.Simple(ChestArt.Open(), "reward-chest-open"));
    private static readonly Lazy<Sprite> s_Key = new(() => UiArt.Simple(ChestArt.Key(), "reward-key"));
    private static readonly Lazy<Sprite> s_KeyEmpty = new(() => UiArt.Simple(ChestArt.KeyOutline(), "reward-key-empty"));
    private static readonly Lazy<Sprite> s_Bubble = new(() => UiArt.Simple(BubbleArt.Shell(), "reward-bubble"));
    private static readonly Lazy<Sprite> s_SprayCan = new(() => UiArt.Simple(GoalArt.SprayCan(), "reward-spray-can"));
    private static readonly Lazy<Sprite> s_SlotFilled = new(() => UiArt.Simple(CardArt.Slot(filled: true), "reward-slot-filled"));
    private static readonly Lazy<Sprite> s_SlotEmpty = new(() => UiArt.Simple(CardArt.Slot(filled: false), "reward-slot-empty"));
    /// <summary>
    /// The two frames differ only in stroke width. Outline insets by half the width, so both outer
    /// edges have a corner radius of 40 and one border size fits both.
    /// </summary>
    private static readonly Lazy<Sprite> s_FrameRest = new(() => Framed(FrameArt.Outline(4f), "reward-frame-rest"));
    private static readonly Lazy<Sprite> s_FrameChosen = new(() => Framed(FrameArt.Outline(12f), "reward-frame-chosen"));
    /// <summary>
    /// Each lambda captures its own r, so a face drawn later still uses the index it was created
    /// with.
    /// </summary>
    private static readonly Lazy<Sprite>[] s_CardFaces =
        Enumerable.Range(0, CardArt.RarityCount).Select(r => new Lazy<Sprite>(() => UiArt.Simple(CardArt.Face(r), "reward-card-" + r))).ToArray();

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

    private static Sprite Framed(SkiaSharp.SKBitmap bitmap, string name)
    {
        var sprite = UiArt.Simple(bitmap, name);
        // Sets the same border of 44 on all four sides, 4 more than the corner radius, so the
        // rounded corners stay out of the stretched part. On a 96-pixel bitmap that leaves 96 - 88
        // = 8 pixels in the middle to stretch.
        sprite.Border = new System.Numerics.Vector4(FrameArt.Radius + 4f);
        return sprite;
    }
}
