using System.Numerics;

namespace Kitroom.Content.Store;

/// <summary>
/// Where everything stands in the kit room, in the room's own units (x to the right, y up, z away from the
/// home camera; the slots hang in the plane z = 0). The room is a long wall of bays, one per star shelf: two
/// rails of the player's jerseys above a lit showcase for the bay's star, with his plaque under it. The display
/// order of the custom slots runs down each bay, then on to the next: top rail, middle rail, and the showcase
/// when its bay has no star. Everything that must be seen between the home panel's title and its buttons lies
/// between <see cref="PlaqueY"/> and the top rail.
/// </summary>
public static class StoreLayout
{
    /// <summary>Star slots, one per bay: enough for every star of the sport that has the most.</summary>
    public const int Bays = 18;

    /// <summary>Custom slots: two per bay, so that every star slot of a sport without stars merges in its bay.</summary>
    public const int CustomSlots = 2 * Bays;

    public const float BayWidth = 14.5f;
    public const float FirstBayX = -15f;

    /// <summary>The models of a slot are drawn at this share of their size.</summary>
    public const float SlotScale = 0.14f;

    /// <summary>In a slot's own units: the model's centre above the slot's origin (the "$" rises from 130 to 140).</summary>
    public const float ModelHeight = 90f;

    public const float TopRailJerseyY = 10.5f;
    public const float MiddleRailJerseyY = -2.5f;
    public const float ShowcaseJerseyY = -15.5f;
    public const float PlaqueY = -23.4f;
    public const float FloorY = -27f;
    public const float WallTopY = 56f;
    public const float WallZ = 3.5f;
    public const float LampY = 20f;

    /// <summary>How far in front of the slots the home camera should stand: close enough for a touch's ray of 100 to reach them.</summary>
    public const float ViewDistance = 90f;

    /// <summary>
    /// Where the home camera aims, from the room's origin: a little below the slots' middle, so that on a portrait
    /// screen the top rail clears the home panel's title and the star plaques sit above its buttons.
    /// </summary>
    public static readonly Vector3 HomeViewAim = new(0f, -9f, 0f);

    /// <summary>The room's ends, with half a bay of wall beyond the first and last bays.</summary>
    public static float LeftEndX => FirstBayX - BayWidth;
    public static float RightEndX => BayX(Bays - 1) + BayWidth;

    /// <summary>How far the home step pans the room: from the first bay left of the middle to the last bay right of it.</summary>
    public static Vector3 PanTravel => new(-(BayX(Bays - 1) + FirstBayX), 0f, 0f);

    /// <summary>Pixels of horizontal drag that pan the whole room: a swipe across the screen browses most of it.</summary>
    public const float DragForWholePan = 1200f;

    public static float BayX(int bay) => FirstBayX + bay * BayWidth;

    /// <summary>Centre of the jersey of custom slot <paramref name="index"/>: slot 2k on bay k's top rail, 2k + 1 on its middle rail.</summary>
    public static Vector3 CustomJersey(int index) => new(BayX(index / 2), index % 2 == 0 ? TopRailJerseyY : MiddleRailJerseyY, 0f);

    public static Vector3 StarJersey(int bay) => new(BayX(bay), ShowcaseJerseyY, 0f);

    /// <summary>A slot's origin for a jersey centred on <paramref name="jersey"/>.</summary>
    public static Vector3 SlotOrigin(Vector3 jersey) => jersey - new Vector3(0f, ModelHeight * SlotScale, 0f);
}
