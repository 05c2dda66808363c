/*
 * Builds the treasure-chest screen as a hidden object tree and returns the ChestScreen that runs
 * it. Build lays an overlay under the given parent, adds the screen component, then calls KeySlot
 * and Chest in loops to hang the keys and chests below it. Those two helpers return nothing: they
 * put a KeyItem or ChestItem on the object they make and fill its fields. Build itself hands the
 * screen the key row, the refill button and the leave button, calls SetRefs once the tree is
 * complete, and switches the overlay off last.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Rewards;

/// <summary>
/// The chest screen: a heading, the row of key slots (or, with no key left, the video that refills three),
/// nine chests in a grid, each bursting open onto its coins or its item, and the button that leaves.
/// </summary>
internal static class ChestScreenBuilder
{
    private const int Columns = 3;
    private const int Chests = 9;
    private const int KeySlots = 3;
    private static readonly Vector2 s_ChestCell = new(300f, 300f);
    private const float ChestGap = 20f;
    /// <summary>
    /// Distance from the overlay's top edge to the first row; three rows of 300 with two gaps of 20
    /// end the grid at 1460.
    /// </summary>
    private const float GridTop = 520f;

    public static ChestScreen Build(Transform parent)
    {
        var o = RewardLayout.Overlay("ChestScreen", parent);
        UiLayout.Fill(UiLayout.Stretched("Night", o.Transform), UiTheme.Night.WithAlpha(0.96f));
        RewardLayout.Heading(o.Transform, "TREASURE CHESTS", 140f, UiTheme.DisplaySize);
        RewardLayout.Caption(UiLayout.TopBand("Hint", o.Transform, 310f, 70f), "One key opens one chest", UiTheme.BodySize, UiTheme.TextMuted);

        var screen = o.AddComponent<ChestScreen>();
        var keys = UiLayout.Box("Keys", o.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 160f), new Vector2(0f, -380f));
        UiLayout.Card(keys, UiTheme.Surface, sprite: UiArt.Pill);
        for (int i = 0; i < KeySlots; i++) KeySlot(keys.Transform, i);
        screen.m_KeyHolder = keys;

        // Same anchor, offset and height as the key row, so the two cover each other when both are
        // active; nothing here chooses between them.
        var refill = RewardLayout.LabelledBox("Refill", o.Transform, new Vector2(0.5f, 1f), new Vector2(640f, 160f), new Vector2(0f, -380f),
            "GET 3 KEYS", UiTheme.Video, UiArt.VideoBadge);
        screen.m_RefillButton = UiLayout.Pressable(refill);
        screen.m_RefillButtonObject = refill;
        UiLayout.Breathe(refill, 1.05f, 0.7f);

        float gridWidth = Columns * s_ChestCell.X + (Columns - 1) * ChestGap;
        for (int i = 0; i < Chests; i++)
        {
            int column = i % Columns, row = i / Columns;
            // The centre of a cell, measured from the overlay's top middle and filled row by row.
            // The grid is 940 wide, so columns fall at -320, 0 and 320 and rows at -670, -990 and
            // -1310; chest 5 is column 2, row 1, at (320, -990).
            var at = new Vector2(-gridWidth / 2f + s_ChestCell.X / 2f + column * (s_ChestCell.X + ChestGap),
                -GridTop - s_ChestCell.Y / 2f - row * (s_ChestCell.Y + ChestGap));
            Chest(o.Transform, i, at);
        }

        var leave = RewardLayout.LabelledBox("Continue", o.Transform, new Vector2(0.5f, 0f), new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight),
            new Vector2(0f, 220f), "CONTINUE", UiTheme.Go, textSize: UiTheme.TitleSize);
        screen.m_NoThanksContinue = UiLayout.Pressable(leave);
        // Runs after the loops and the assignments above, so that all keys, chests and buttons
        // already exist under the overlay.
        screen.SetRefs();
        o.SetActive(false);
        return screen;
    }

    private static void KeySlot(Transform row, int index)
    {
        // Subtracting 1 centres the row only for three slots: offsets are -170, 0 and 170, which
        // leaves 40 between the 130-wide discs.
        var slot = UiLayout.Box("Key" + index, row, new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2((index - 1) * 170f, 0f));
        UiLayout.Fill(slot, UiTheme.Night, UiArt.Circle);
        var ghost = UiLayout.Stretched("Empty", slot.Transform);
        UiLayout.Picture(ghost, RewardSprites.Key, Color.White.WithAlpha(0.18f));
        // Lies over the faint key at the same size, so showing or hiding this one object lights or
        // empties the slot.
        var filled = UiLayout.Stretched("Filled", slot.Transform);
        UiLayout.Picture(filled, RewardSprites.Key, Color.White);
        slot.AddComponent<KeyItem>().m_FilledSprite = filled;
    }

    /// <summary>A chest: its closed and open looks, the burst, and the reward that grows in: coins or an item on a card.</summary>
    private static void Chest(Transform parent, int index, Vector2 at)
    {
        var o = UiLayout.Box("Chest" + index, parent, new Vector2(0.5f, 1f), s_ChestCell, at);
        // The position passed in is the cell's centre, so the pivot has to be the centre too;
        // scaling then also happens about the middle.
        o.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        // The fill is invisible and is there to catch taps over the whole cell.
        UiLayout.Fill(o, Color.Clear, catchesTaps: true);
        var chest = o.AddComponent<ChestItem>();
        chest.m_UIButton = UiLayout.Pressable(o);

        var closed = UiLayout.Stretched("Closed", o.Transform);
        UiLayout.Picture(closed, RewardSprites.ChestClosed, Color.White);
        // The last argument runs from 0.6 for chest 0 to 1.16 for chest 8, so the chests do not
        // pulse in step.
        UiLayout.Breathe(closed, 1.04f, 0.6f + 0.07f * index);
        chest.m_ChestClosed = closed;
        var open = UiLayout.Stretched("Open", o.Transform);
        UiLayout.Picture(open, RewardSprites.ChestOpen, Color.White);
        chest.m_ChestOpen = open;
        chest.m_OpenChestTransform = open.RectTransform;
        chest.m_Particles = RewardLayout.Confetti(o.Transform);

        var reward = UiLayout.Stretched("Reward", o.Transform);
        chest.m_RewardTransform = reward.RectTransform;
        // Money and Item are both built under Reward with placeholder content, and ChestItem gets
        // a holder for each so that one can be shown without the other.
        var money = UiLayout.Stretched("Money", reward.Transform);
        var coin = UiLayout.Box("Coin", money.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), new Vector2(0f, 40f));
        UiLayout.Picture(coin, UiArt.Coin, Color.White);
        var amount = UiLayout.Box("Amount", money.Transform, new Vector2(0.5f, 0f), new Vector2(280f, 90f), new Vector2(0f, 10f));
        chest.m_RewardMoney = RewardLayout.Amount(amount, "", UiTheme.HeadingSize);
        chest.m_RewardMoney.OutlineColor = UiTheme.Night;
        chest.m_RewardMoney.OutlineWidth = 4f;
        chest.m_RewardMoneyHolder = money;

        var item = UiLayout.Box("Item", reward.Transform, new Vector2(0.5f, 0.5f), new Vector2(250f, 250f), Vector2.Zero);
        UiLayout.Card(item, UiTheme.Card);
        var picture = UiLayout.Stretched("Picture", item.Transform);
        picture.RectTransform!.OffsetMin = new Vector2(24f, 24f);
        picture.RectTransform.OffsetMax = new Vector2(-24f, -24f);
        chest.m_RewardObjectImage = UiLayout.Picture(picture, UiArt.Circle, Color.White);
        var star = UiLayout.Box("New", item.Transform, Vector2.One, new Vector2(90f, 90f), new Vector2(20f, 20f));
        UiLayout.Picture(star, UiArt.IconStar, UiTheme.Coin);
        chest.m_RewardObjectHolder = item;
    }
}
