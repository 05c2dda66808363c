using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Store;

/// <summary>
/// The kit room's slots as the editor lays them out: each slot faces the room with its own axes turned half
/// round (so that the "$" of an earning, at z 15 of the slot, rises in front of the jersey), its models at 90
/// above its origin, a tap-sensitive box over the jersey, the marker of the next jersey, and the rising "$". A
/// star slot adds the dashed frame of a showcase still waiting for its replica and the plaque under it: the
/// star's name, his jersey's picture, his rarity and the video or plus button. Sizes here are in room units.
/// </summary>
internal static class StoreSlots
{
    public const int Layer = 9;

    public static readonly Vector2 PlaqueSize = new(13.2f, 5.2f);
    public static readonly Vector2 ShowcaseSize = new(13.2f, 12.2f);
    public const float BadgeWidth = 4.4f;

    /// <summary>How wide the rarity's name may run on its badge: inside the pill's rounded ends.</summary>
    private const float BadgeTextWidth = BadgeWidth * 0.82f;
    public const float ButtonSize = 2.9f;
    public const float NextMarkerSize = 4.6f;
    private const float PreviewSize = 3.6f;
    private const float NameMaxWidth = 7.6f;
    private const float NameEm = 1.45f;
    private const float MoneyEm = 2.1f;

    private static readonly Quaternion s_HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>Plaque parts, from the centre of the board.</summary>
    private static readonly Vector2 s_Name = new(1.6f, 0.95f);
    private static readonly Vector2 s_Preview = new(-4.6f, 0f);
    private static readonly Vector2 s_Badge = new(0.6f, -1.2f);
    private static readonly Vector2 s_Button = new(4.5f, -1.2f);

    public static JerseyInStore Custom(Transform parent, int index, StoreMaterials materials) =>
        Slot(parent, $"Custom {index:00}", StoreLayout.CustomJersey(index), materials, star: false);

    /// <summary>A star's slot; <paramref name="previewScale"/> makes the star pictures one room unit tall.</summary>
    public static JerseyInStore Star(Transform parent, int bay, StoreMaterials materials, float previewScale)
    {
        var slot = Slot(parent, $"Star {bay:00}", StoreLayout.StarJersey(bay), materials, star: true);
        var waiting = Facing("Waiting", slot.Transform, Vector3.Zero, -0.9f);
        waiting.AddComponent<SpriteRenderer>().Sprite = SlotArt.WaitingFrame;
        slot.Locked = waiting;
        Plaque(slot, previewScale);
        return slot;
    }

    private static JerseyInStore Slot(Transform parent, string name, Vector3 jersey, StoreMaterials materials, bool star)
    {
        var o = SceneObject.Create(name, parent);
        o.Tag = global::Store.SlotTag;
        o.Layer = Layer;
        o.Transform.LocalPosition = StoreLayout.SlotOrigin(jersey);
        o.Transform.LocalRotation = s_HalfTurn;
        o.Transform.LocalScale = new Vector3(StoreLayout.SlotScale);

        var models = SceneObject.Create("Models", o.Transform);
        models.Transform.LocalPosition = new Vector3(0f, StoreLayout.ModelHeight, 0f);
        models.Transform.LocalRotation = s_HalfTurn;

        var slot = o.AddComponent<JerseyInStore>();
        slot.Jerseys = StoreModels.Slots();
        slot.MakeModel = StoreModels.Maker(models.Transform, materials.Jersey, materials.Trim);
        slot.GhostMaterial = materials.Ghost;
        slot.NormalMaterial = materials.Jersey;
        slot.m_PremiumTextMoney = UiTheme.Coin;

        // The tap box covers the jersey, and on a star's slot his plaque below it.
        var box = o.AddComponent<BoxCollider>();
        float bottom = star ? StoreLayout.PlaqueY - StoreLayout.ShowcaseJerseyY - PlaqueSize.Y / 2f : -5.6f;
        box.Center = new Vector3(0f, StoreLayout.ModelHeight + (bottom + 5.6f) / 2f / StoreLayout.SlotScale, 0f);
        box.Size = new Vector3(13.4f, 5.6f - bottom, 4f) / StoreLayout.SlotScale;

        var next = Facing("Next", o.Transform, Vector3.Zero, -1.4f);
        next.AddComponent<SpriteRenderer>().Sprite = SlotArt.NextMarker;
        next.SetActive(false);
        slot.CustomUnLocked = next;

        var money = SceneObject.Create("Money", o.Transform);
        money.Transform.LocalRotation = s_HalfTurn;
        var text = money.AddComponent<TextMesh>();
        text.Font = FontLibrary.Default.Get(UiTheme.HeadingFont);
        text.FontSize = 72f;
        text.CharacterSize = MoneyEm / StoreLayout.SlotScale;
        text.Color = Color.White;
        money.AddComponent<FloatingText>();
        slot.moneyGainCounter = text;
        return slot;
    }

    /// <summary>The star's plaque on the showcase's plinth; its name's object carries the rest, so hiding the name hides it all.</summary>
    private static void Plaque(JerseyInStore slot, float previewScale)
    {
        var centre = new Vector3(0f, StoreLayout.PlaqueY - StoreLayout.ShowcaseJerseyY, -2.4f);
        var plaque = Facing("Plaque", slot.Transform, centre + new Vector3(s_Name, 0f), 0f);
        var name = plaque.AddComponent<TextMesh>();
        name.Font = FontLibrary.Default.Get(UiTheme.HeadingFont);
        name.FontSize = 80f;
        name.CharacterSize = NameEm;
        name.Color = UiTheme.Text;
        slot.m_ShirtType = name;
        slot.m_NameMaxWidth = NameMaxWidth;
        plaque.SetActive(false);

        Part(plaque, "Board", -s_Name, 0.06f, SlotArt.Plaque);
        slot.m_ShirtImage = Part(plaque, "Preview", s_Preview - s_Name, 0f, null);

        var badge = SceneObject.Create("Rarity", plaque.Transform);
        badge.Transform.LocalPosition = new Vector3(s_Badge - s_Name, -0.01f);
        var rarity = badge.AddComponent<RarityBadge>();
        rarity.m_Images = SlotArt.Rarities;
        rarity.BadgeRenderer = badge.AddComponent<SpriteRenderer>();
        var label = SceneObject.Create("Label", badge.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.02f);
        var text = label.AddComponent<TextMesh>();
        text.Font = FontLibrary.Default.Get(UiTheme.HeadingFont);
        text.FontSize = 64f;
        text.CharacterSize = 1.25f;
        text.Color = Color.White;
        rarity.m_TextMesh = text;
        rarity.m_TextMaxWidth = BadgeTextWidth;
        badge.SetActive(false);
        slot.RarityBadge = rarity;

        slot.AdsButton = Part(plaque, "Video", s_Button - s_Name, -0.02f, SlotArt.VideoButton).SceneObject;
        slot.PlusButton = Part(plaque, "Plus", s_Button - s_Name, -0.02f, SlotArt.PlusButton).SceneObject;
        slot.AdsButton.SetActive(false);
        slot.PlusButton.SetActive(false);
        slot.m_ShirtImage.Transform.LocalScale = new Vector3(PreviewSize * previewScale);
    }

    private static SpriteRenderer Part(SceneObject plaque, string name, Vector2 at, float z, Sprite? sprite)
    {
        var o = SceneObject.Create(name, plaque.Transform);
        o.Transform.LocalPosition = new Vector3(at, z);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>
    /// An object of the slot facing the room at room scale: <paramref name="fromJersey"/> is its offset from the
    /// jersey's centre in room units, <paramref name="z"/> added towards the viewer when negative.
    /// </summary>
    private static SceneObject Facing(string name, Transform slot, Vector3 fromJersey, float z)
    {
        var o = SceneObject.Create(name, slot);
        var room = fromJersey + new Vector3(0f, 0f, z);
        // The slot is turned half round: its x and z run against the room's.
        o.Transform.LocalPosition = new Vector3(-room.X, room.Y, -room.Z) / StoreLayout.SlotScale + new Vector3(0f, StoreLayout.ModelHeight, 0f);
        o.Transform.LocalRotation = s_HalfTurn;
        o.Transform.LocalScale = new Vector3(1f / StoreLayout.SlotScale);
        return o;
    }
}
