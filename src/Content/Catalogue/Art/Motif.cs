namespace Kitroom.Content.Catalogue.Art;

/// <summary>Every picture a logo or a sticker can carry.</summary>
public enum Motif
{
    // Symbols: single shapes, used by crests and by the first sticker set.
    Star,
    Bolt,
    Crown,
    Flame,
    Heart,
    Gem,
    Target,
    Trophy,
    Arrow,
    Wings,
    Wave,
    Mountain,
    Tower,
    Anchor,
    Leaf,
    Sun,
    Trident,

    // Sport equipment.
    SoccerBall,
    Basketball,
    AmericanFootball,
    Baseball,
    Whistle,
    Medal,
    Stopwatch,
    Cone,
    Boot,
    Glove,

    // Graphic patches.
    Chevrons,
    TwinStripes,
    Zigzag,
    Checkers,
    Burst,
    Halftone,
    Claws,
    TigerStripes,
    Pinwheel,
    Diamonds,

    // Mascot faces.
    Cat,
    Bear,
    Fox,
    Owl,
    Panda,
    Lion,
    Penguin,
    Frog,
    Bull,
    Rabbit,

    // Word badges: the text is the design's.
    Ribbon,
    Bubble,
    Plate,
    Splash,
    Tag,
}
