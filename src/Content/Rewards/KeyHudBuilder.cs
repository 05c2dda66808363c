/*
 * Builds the small key counter near the top left of its parent and returns its KeyHUD. The
 * component receives the lit sprite, the empty sprite and the slot images in left-to-right order,
 * so it can show a count by swapping sprites without rebuilding anything.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Rewards;

/// <summary>The key display: a pill with three key slots, lit for each key held, on the left, beside the step's hint.</summary>
internal static class KeyHudBuilder
{
    private const int Slots = 3;
    private const float SlotSize = 66f;

    public static KeyHUD Build(Transform parent)
    {
        var o = UiLayout.Box("Keys", parent, new Vector2(0f, 1f), new Vector2(250f, 88f), new Vector2(UiTheme.Margin, -300f));
        UiLayout.Card(o, UiTheme.Surface.WithAlpha(0.92f), sprite: UiArt.Pill);
        var hud = o.AddComponent<KeyHUD>();
        hud.m_FilledSprite = RewardSprites.Key;
        hud.m_EmptySprite = RewardSprites.KeyEmpty;
        hud.m_Images = new Image[Slots];
        for (int i = 0; i < Slots; i++)
        {
            // Centres three slots 74 apart, at -74, 0 and 74; they span 214 of the pill's 250.
            var slot = UiLayout.Box("Slot" + i, o.Transform, new Vector2(0.5f, 0.5f), new Vector2(SlotSize, SlotSize), new Vector2((i - 1) * (SlotSize + 8f), 0f));
            hud.m_Images[i] = UiLayout.Picture(slot, RewardSprites.KeyEmpty, Color.White);
        }
        return hud;
    }
}
