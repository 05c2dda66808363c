/*
 * Holds the game's item lists as static arrays, built once when the class initialises. Each row
 * joins a display name and a design with an ItemLock that says how the item is obtained. The
 * private helpers at the end turn the short row arguments, mainly hex colour text, into design
 * values. Rows in Stars point into the other lists by position, so moving or removing a row
 * changes what a star wears. Initialisers run from top to bottom, and a colour that SKColor.Parse
 * rejects makes the whole class fail to initialise, not just its own row.
 */
using Enums;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Jerseys;
using SkiaSharp;
using static Kitroom.Content.Catalogue.ItemLock;

namespace Kitroom.Content.Catalogue;

/// <summary>
/// Every item of the game, in one place: what the editor's lists would hold. Ids are positions in these
/// lists, so entries are only ever appended. Each category mixes items owned from the start, free items the
/// unlock plan grants level after level, and premium items for coins, for a video, or either.
/// All players and clubs are invented.
/// </summary>
public static class CatalogueData
{
    /// <summary>
    /// Shared by the Stars rows for players in short sleeves and a crew neck; a row with another
    /// collar or sleeve length builds its own GarmentShape. This field and the next must stay above
    /// Stars, because static fields are initialised in textual order: placed below, they would
    /// still hold their default value when the rows are built, and the compiler would accept it. A
    /// change here alters every row that names the field, including the player's own design at
    /// position 0.
    /// </summary>
    private static readonly GarmentShape ShortCrew = new(JerseySleeves.Short, JerseyNeck.Crew);
    /// <summary>
    /// The sleeveless counterpart for the basketball clubs. Delta Kings and Ironclad Rams do not
    /// use it because they have a V-neck, so a change here leaves those two as they are. The shape
    /// belongs only to the star's shirt design: it is not an index into Cuts and carries no sport
    /// or price, so editing the cut list does not affect it.
    /// </summary>
    private static readonly GarmentShape Tank = new(JerseySleeves.None, JerseyNeck.Crew);

    /// <summary>The lettering fonts, first one owned from the start (the game always unlocks the first).</summary>
    public static readonly FontEntry[] Fonts =
    [
        new("BebasNeue-Bold", "Bebas", 150, 64, 44, Open),
        new("LeagueSpartan-Black", "Spartan", 130, 56, 40, Free),
        new("RobotoSlab-Bold", "Varsity Slab", 130, 56, 40, Free),
        new("RG2014D", "Highway", 140, 60, 42, ForCoins(90)),
        new("YanoneKaffeesatz-Bold", "Narrow", 160, 70, 46, ForVideo),
        new("NationalPark-Heavy", "Parkway", 130, 56, 40, ForCoinsOrVideo(150)),
    ];

    /// <summary>
    /// One entry per jersey model, in cut id order: soccer 0–7, basketball from 8, american football from 11,
    /// baseball from 14. The model gives the name and the look; the catalogue adds the sport and the price.
    /// </summary>
    public static readonly CutEntry[] Cuts =
    [
        Cut(0, JerseySportCategory.soccer, Open),
        Cut(1, JerseySportCategory.soccer, Free),
        Cut(2, JerseySportCategory.soccer, Free),
        Cut(3, JerseySportCategory.soccer, ForCoins(200)),
        Cut(4, JerseySportCategory.soccer, Free),
        Cut(5, JerseySportCategory.soccer, ForCoins(250)),
        Cut(6, JerseySportCategory.soccer, ForVideo),
        Cut(7, JerseySportCategory.soccer, ForCoinsOrVideo(400)),
        Cut(8, JerseySportCategory.basketball, Open),
        Cut(9, JerseySportCategory.basketball, Free),
        Cut(10, JerseySportCategory.basketball, ForCoins(300)),
        Cut(11, JerseySportCategory.americanfootball, Open),
        Cut(12, JerseySportCategory.americanfootball, Free),
        Cut(13, JerseySportCategory.americanfootball, ForVideo),
        Cut(14, JerseySportCategory.baseball, Open),
        Cut(15, JerseySportCategory.baseball, Free),
        Cut(16, JerseySportCategory.baseball, ForCoinsOrVideo(350)),
    ];

    /// <summary>
    /// The id of a fabric is its position here, 0 for Smooth knit to 11 for Jacquard, and not the
    /// numeric value of its FabricWeave. The weave can therefore be changed in a row without
    /// touching the id, while inserting a row in the middle would shift all later ids. Locks do not
    /// follow the order strictly: Honeycomb at 7 costs 90 coins and Herringbone at 8 is for a
    /// video, so the way to obtain a fabric has to be read from its row and not worked out from its
    /// position.
    /// </summary>
    public static readonly FabricEntry[] Fabrics =
    [
        new("Smooth knit", FabricWeave.Smooth, Open),
        new("Air mesh", FabricWeave.Mesh, Open),
        new("Piqué", FabricWeave.Pique, Free),
        new("Ribbed", FabricWeave.Ribbed, Free),
        new("Twill", FabricWeave.Twill, Free),
        new("Pinhole", FabricWeave.Pinhole, Free),
        new("Waffle", FabricWeave.Waffle, Free),
        new("Honeycomb", FabricWeave.Honeycomb, ForCoins(90)),
        new("Herringbone", FabricWeave.Herringbone, ForVideo),
        new("Ripstop", FabricWeave.Ripstop, ForCoins(140)),
        new("Cable knit", FabricWeave.Knit, ForCoinsOrVideo(180)),
        new("Jacquard", FabricWeave.Jacquard, ForVideo),
    ];

    /// <summary>
    /// Plain colours, kept as hex text in the row, whereas the finish lists below parse theirs
    /// through Finish. Positions 0 to 7 are owned from the start, 8 to 41 are free and 42 to 47 are
    /// premium. Stars rows with paint category 0 index this list: Valdrenzo has paint 2, which is
    /// Red, and Okerundi has paint 5, which is Green, each close to the main colour of the shirt. A
    /// new colour goes after Silver grey, even if it is free, since placing it among the other free
    /// ones would repaint stars.
    /// </summary>
    public static readonly PaintEntry[] Paints =
    [
        new("White", "#FFFFFF", Open),
        new("Black", "#1C1C1E", Open),
        new("Red", "#D32F2F", Open),
        new("Royal blue", "#1E4FD8", Open),
        new("Yellow", "#FFD600", Open),
        new("Green", "#2E9E44", Open),
        new("Orange", "#F57C00", Open),
        new("Navy", "#14213D", Open),
        new("Sky blue", "#4FC3F7", Free),
        new("Maroon", "#7B1E2B", Free),
        new("Purple", "#6A1B9A", Free),
        new("Pink", "#EC407A", Free),
        new("Teal", "#00897B", Free),
        new("Lime", "#AEEA00", Free),
        new("Grey", "#9E9E9E", Free),
        new("Amber", "#FFB300", Free),
        new("Brown", "#6D4C41", Free),
        new("Cream", "#F3E5C0", Free),
        new("Crimson", "#B71C1C", Free),
        new("Scarlet", "#FF3D00", Free),
        new("Ruby", "#9B111E", Free),
        new("Rose", "#F48FB1", Free),
        new("Magenta", "#D81B60", Free),
        new("Plum", "#8E4585", Free),
        new("Lavender", "#B39DDB", Free),
        new("Indigo", "#3949AB", Free),
        new("Cobalt", "#0047AB", Free),
        new("Azure", "#2196F3", Free),
        new("Cyan", "#00BCD4", Free),
        new("Aqua", "#4DD0E1", Free),
        new("Mint", "#98FB98", Free),
        new("Emerald", "#2ECC71", Free),
        new("Forest", "#1B5E20", Free),
        new("Olive", "#808000", Free),
        new("Mustard", "#E1AD01", Free),
        new("Lemon", "#FFF44F", Free),
        new("Peach", "#FFCBA4", Free),
        new("Tangerine", "#FF8F00", Free),
        new("Rust", "#B7410E", Free),
        new("Tan", "#D2B48C", Free),
        new("Charcoal", "#36454F", Free),
        new("Slate", "#708090", Free),
        new("Neon green", "#39FF14", ForCoins(80)),
        new("Hot pink", "#FF1493", ForVideo),
        new("Electric violet", "#8F00FF", ForCoins(120)),
        new("Turquoise", "#1DE9B6", ForCoinsOrVideo(100)),
        new("Coral", "#FF6F61", ForVideo),
        new("Silver grey", "#C0C7D0", ForCoins(60)),
    ];

    /// <summary>Metals: the finishes that open first (the colour goal of plan levels 4 and 5).</summary>
    public static readonly FinishEntry[] FinishesB =
    [
        new("Gold", Finish(FinishKind.Polished, "#D4AF37", "#FFF1B8", "#8A6A10"), Open),
        new("Silver", Finish(FinishKind.Polished, "#C0C4CC", "#FFFFFF", "#6A7078"), Free),
        new("Bronze", Finish(FinishKind.Polished, "#A0703A", "#E8C090", "#5A3A10"), Free),
        new("Copper", Finish(FinishKind.Polished, "#B87333", "#F0B080", "#6A3A10"), Free),
        new("Brushed steel", Finish(FinishKind.Brushed, "#A8AEB8", "#FFFFFF", "#505560"), Free),
        new("Platinum", Finish(FinishKind.Polished, "#E5E4E2", "#FFFFFF", "#8A8A8A"), Free),
        new("Titanium", Finish(FinishKind.Brushed, "#878681", "#D0D0D0", "#3A3A3A"), Free),
        new("Brushed gold", Finish(FinishKind.Brushed, "#C9A227", "#FFF1B8", "#6A5010"), Free),
        new("Champagne", Finish(FinishKind.Polished, "#F1DDB6", "#FFF8EC", "#9A8560"), Free),
        new("Steel blue", Finish(FinishKind.Brushed, "#4682B4", "#CFE3F5", "#203A50"), Free),
        new("Anodised red", Finish(FinishKind.Brushed, "#B22222", "#FFB0B0", "#501010"), Free),
        new("Anodised violet", Finish(FinishKind.Polished, "#7B5AA6", "#D8C8F0", "#3A2A50"), Free),
        new("Emerald metal", Finish(FinishKind.Polished, "#1F8F5F", "#A8F0D0", "#0A3A25"), Free),
        new("Anodised orange", Finish(FinishKind.Polished, "#E8731E", "#FFD0A0", "#5A2A08"), Free),
        new("Anodised pink", Finish(FinishKind.Polished, "#E0609A", "#FFD0E4", "#5A1A38"), Free),
        new("Anodised teal", Finish(FinishKind.Polished, "#1E9A9A", "#B0F0F0", "#083A3A"), Free),
        new("Brushed copper", Finish(FinishKind.Brushed, "#B87333", "#F0C090", "#4A2A10"), Free),
        new("Brushed black", Finish(FinishKind.Brushed, "#2E3034", "#9A9EA6", "#101214"), Free),
        new("Anodised lime", Finish(FinishKind.Polished, "#8CC63F", "#E0F5C0", "#2A4010"), Free),
        new("Anodised navy", Finish(FinishKind.Brushed, "#28497E", "#B0C4E8", "#0A1830"), Free),
        new("Sky metal", Finish(FinishKind.Polished, "#6FB7E8", "#E0F2FF", "#20486A"), Free),
        new("Anodised gold", Finish(FinishKind.Brushed, "#E0B030", "#FFF0B0", "#5A4008"), Free),
        new("Anodised purple", Finish(FinishKind.Brushed, "#6A2A9A", "#D8B8F0", "#20083A"), Free),
        new("Anodised green", Finish(FinishKind.Brushed, "#2E8A3A", "#B8F0C0", "#0A3010"), Free),
        new("Anodised blue", Finish(FinishKind.Polished, "#2A5AD0", "#C0D4FF", "#0A1A50"), Free),
        new("Anodised crimson", Finish(FinishKind.Polished, "#A0102A", "#FFB0C0", "#40040E"), Free),
        new("Anodised aqua", Finish(FinishKind.Brushed, "#28B4C8", "#C0F4FA", "#08404A"), Free),
        new("Bronze satin", Finish(FinishKind.Brushed, "#8A6A3A", "#E0C8A0", "#3A2A10"), Free),
        new("Pewter", Finish(FinishKind.Polished, "#8E9196", "#E8EAEE", "#3A3C40"), Free),
        new("Sunset metal", Finish(FinishKind.Polished, "#F08A3A", "#FFE0C0", "#5A2A08"), Free),
        new("Ice metal", Finish(FinishKind.Brushed, "#B8DCF0", "#FFFFFF", "#4A6A80"), Free),
        new("Moss metal", Finish(FinishKind.Polished, "#6A7A2A", "#E0E8B0", "#2A3008"), Free),
        new("Plum metal", Finish(FinishKind.Brushed, "#7A2A5A", "#F0B8D8", "#300A20"), Free),
        new("Rose gold", Finish(FinishKind.Polished, "#E0A899", "#FFE4DC", "#8A5A50"), ForCoins(150)),
        new("Chrome", Finish(FinishKind.Chrome, "#E8ECF2", "#5A6270", "#FFFFFF"), ForVideo),
        new("Gunmetal", Finish(FinishKind.Brushed, "#4A4F58", "#FFFFFF", "#202428"), ForCoinsOrVideo(200)),
    ];

    /// <summary>Patterns: carbon, camouflage, marble, scales.</summary>
    public static readonly FinishEntry[] FinishesC =
    [
        new("Carbon fibre", Finish(FinishKind.Carbon, "#141518", "#5A5E66", "#000000"), Open),
        new("Woodland camo", Finish(FinishKind.Camouflage, "#5B6B3A", "#3A2E1F", "#8C8A5A", 2), Free),
        new("Desert camo", Finish(FinishKind.Camouflage, "#C8B07A", "#8A6B43", "#E6D3A3", 3), Free),
        new("White marble", Finish(FinishKind.Marble, "#F2F0EC", "#6E6A66", "#000000"), Free),
        new("Black marble", Finish(FinishKind.Marble, "#1C1C1E", "#D9C79A", "#000000", 4), Free),
        new("Red carbon", Finish(FinishKind.Carbon, "#2A0808", "#C62828", "#000000"), Free),
        new("Urban camo", Finish(FinishKind.Camouflage, "#6E7378", "#2E3236", "#A8ADB2", 6), Free),
        new("Jungle camo", Finish(FinishKind.Camouflage, "#2F5D2A", "#14301A", "#6B8E23", 7), Free),
        new("Green marble", Finish(FinishKind.Marble, "#1E4D3A", "#E8F0EA", "#000000", 8), Free),
        new("Blue marble", Finish(FinishKind.Marble, "#D8E4F0", "#1E3A6E", "#000000", 9), Free),
        new("Python", Finish(FinishKind.Snakeskin, "#5A5248", "#D8CCB0", "#000000", 2), Free),
        new("Tiger camo", Finish(FinishKind.Camouflage, "#D9822B", "#1E1A14", "#8A5A20", 10), Free),
        new("Pink camo", Finish(FinishKind.Camouflage, "#E8A0C0", "#8A3A60", "#F8D8E8", 11), Free),
        new("Gold marble", Finish(FinishKind.Marble, "#141416", "#E6B84A", "#000000", 12), Free),
        new("Purple carbon", Finish(FinishKind.Carbon, "#1A0A2A", "#8A4AD0", "#000000"), Free),
        new("Rose marble", Finish(FinishKind.Marble, "#F4E0E4", "#B05A70", "#000000", 13), Free),
        new("Ocean camo", Finish(FinishKind.Camouflage, "#2A6A9A", "#0E2A44", "#7AB0D8", 14), Free),
        new("Green carbon", Finish(FinishKind.Carbon, "#081A0E", "#2EA85A", "#000000"), Free),
        new("Night camo", Finish(FinishKind.Camouflage, "#1E2430", "#0A0C10", "#3A4458", 15), Free),
        new("Grey marble", Finish(FinishKind.Marble, "#9EA2A8", "#F4F4F4", "#000000", 16), Free),
        new("Cobra", Finish(FinishKind.Snakeskin, "#2A2A20", "#C89A3A", "#000000", 3), Free),
        new("Arctic camo", Finish(FinishKind.Camouflage, "#E8EDF2", "#8FA0B0", "#C0CCD8", 5), ForCoins(150)),
        new("Blue carbon", Finish(FinishKind.Carbon, "#0E1A33", "#3A6ABF", "#000000"), ForVideo),
        new("Snakeskin", Finish(FinishKind.Snakeskin, "#4E7A2E", "#C8B448", "#000000"), ForCoinsOrVideo(220)),
    ];

    /// <summary>Effects: sparkles, shifting colours, space and fire.</summary>
    public static readonly FinishEntry[] FinishesD =
    [
        new("Gold glitter", Finish(FinishKind.Glitter, "#E8C24A", "#FFFFFF", "#000000"), Open),
        new("Violet glitter", Finish(FinishKind.Glitter, "#9B59D0", "#FFFFFF", "#000000", 2), Free),
        new("Pearl", Finish(FinishKind.Pearl, "#F6EFF2", "#E3F0F6", "#000000"), Free),
        new("Galaxy", Finish(FinishKind.Galaxy, "#0B0B2A", "#5A2A8A", "#2A7AC0"), Free),
        new("Cracked ice", Finish(FinishKind.CrackedIce, "#CFE8F5", "#FFFFFF", "#000000"), Free),
        new("Silver glitter", Finish(FinishKind.Glitter, "#C8CDD4", "#FFFFFF", "#000000", 3), Free),
        new("Red glitter", Finish(FinishKind.Glitter, "#D42A3A", "#FFFFFF", "#000000", 4), Free),
        new("Nebula", Finish(FinishKind.Galaxy, "#1A0A20", "#B0306A", "#F0A030", 2), Free),
        new("Opal", Finish(FinishKind.Pearl, "#EAF4F0", "#F6E8F4", "#000000", 2), Free),
        new("Magma", Finish(FinishKind.Lava, "#1E1A1A", "#D02000", "#FF8A00", 2), Free),
        new("Frost", Finish(FinishKind.CrackedIce, "#A8C8E8", "#F4FAFF", "#000000", 2), Free),
        new("Blue glitter", Finish(FinishKind.Glitter, "#2A6AE0", "#FFFFFF", "#000000"), Free),
        new("Green glitter", Finish(FinishKind.Glitter, "#2EB85A", "#FFFFFF", "#000000", 2), Free),
        new("Aurora", Finish(FinishKind.Galaxy, "#06161E", "#1A8A7A", "#8AE05A", 3), Free),
        new("Pink glitter", Finish(FinishKind.Glitter, "#F06AA8", "#FFFFFF", "#000000"), Free),
        new("Orange glitter", Finish(FinishKind.Glitter, "#F08A1E", "#FFFFFF", "#000000", 2), Free),
        new("Teal glitter", Finish(FinishKind.Glitter, "#1EB0B0", "#FFFFFF", "#000000", 3), Free),
        new("Black glitter", Finish(FinishKind.Glitter, "#3A3A44", "#FFFFFF", "#000000", 4), Free),
        new("Rainbow pearl", Finish(FinishKind.Pearl, "#F0E8FA", "#E8FAF0", "#000000", 3), Free),
        new("Holographic", Finish(FinishKind.Holographic, "#FFFFFF", "#FFFFFF", "#000000"), ForCoins(250)),
        new("Oil slick", Finish(FinishKind.OilSlick, "#1A1A22", "#000000", "#000000"), ForVideo),
        new("Lava", Finish(FinishKind.Lava, "#2A2220", "#FF5A00", "#FFD040"), ForCoinsOrVideo(300)),
    ];

    /// <summary>
    /// Club crests, each made by Crest from a shape, a motif, three colours and initials. Stars
    /// rows refer to them by position: Redvale Stars at 0 is worn by Valdrenzo of Redvale FC, and
    /// Brightwater Anchor at 7 by Brandvik of Brightwater 04. The same crest may serve several
    /// stars, as 7 does for Bellingford too, so a changed crest can show on more than one shirt.
    /// The motifs come from the same enum as the stickers, which means that a Star crest and a Star
    /// sticker share the motif but not the colours.
    /// </summary>
    public static readonly LogoEntry[] Logos =
    [
        new("Redvale Stars", Crest(CrestShape.Shield, Motif.Star, "#B71C1C", "#FFFFFF", "#FFFFFF", "RVC"), 0, Open),
        new("Greenport Bolts", Crest(CrestShape.Roundel, Motif.Bolt, "#1B5E20", "#FFFFFF", "#FFD54F", "GPA"), 1, Open),
        new("Nordhavn Crown", Crest(CrestShape.Hexagon, Motif.Crown, "#0D47A1", "#E0E0E0", "#FFC107", "NSK"), 2, Free),
        new("Valmont Flame", Crest(CrestShape.Diamond, Motif.Flame, "#212121", "#FF6F00", "#FF9800", "SV"), 0, Free),
        new("Kestrel Bay Wave", Crest(CrestShape.Pennant, Motif.Wave, "#0277BD", "#FFFFFF", "#B3E5FC", "KB"), 3, Free),
        new("Montoro Peaks", Crest(CrestShape.Badge, Motif.Mountain, "#4A148C", "#F5F5F5", "#FFFFFF", "CDM"), 1, Free),
        new("Oakridge Tower", Crest(CrestShape.Octagon, Motif.Tower, "#6D4C41", "#FFE082", "#FFF8E1", "OU"), 2, Free),
        new("Brightwater Anchor", Crest(CrestShape.Split, Motif.Anchor, "#0D47A1", "#E53935", "#FFFFFF", "B04"), 0, Free),
        new("Caldera Sun", Crest(CrestShape.Hexagon, Motif.Sun, "#E65100", "#FFF3E0", "#FFEB3B", "CSC"), 3, Free),
        new("Porthollow Trident", Crest(CrestShape.Badge, Motif.Trident, "#004D40", "#80CBC4", "#FFFFFF", "PHT"), 1, Free),
        new("Saltmarsh Leaf", Crest(CrestShape.Roundel, Motif.Leaf, "#33691E", "#FFEB3B", "#C5E1A5", "SMC"), 2, Free),
        new("Emberton Heart", Crest(CrestShape.Roundel, Motif.Heart, "#880E4F", "#212121", "#FFFFFF", "EA"), 0, ForVideo),
        new("Highmoor Wings", Crest(CrestShape.Shield, Motif.Wings, "#37474F", "#B0BEC5", "#FFFFFF", "HFC"), 3, Free),
        new("Larkspur Gem", Crest(CrestShape.Diamond, Motif.Gem, "#6A1B9A", "#F8BBD0", "#FFFFFF", ""), 0, ForCoinsOrVideo(200)),
        new("Silverbrook Cup", Crest(CrestShape.Shield, Motif.Trophy, "#263238", "#FFD700", "#FFD700", "SBK"), 1, Free),
        new("Windmere Arrow", Crest(CrestShape.Octagon, Motif.Arrow, "#1A237E", "#00E5FF", "#FFFFFF", "WFC"), 2, ForCoins(240)),
    ];

    /// <summary>
    /// Symbol stickers, and the list that sticker category 0 in Stars refers to. An id stands for a
    /// motif with its colours, not for the motif alone: Star appears at 0 in amber and again at 10
    /// in blue, so an item cannot be looked up by motif. In StickerArt.Symbol the second colour is
    /// painted only for Flame, Target and Sun, as core, rings or face. For a Star or a Heart drawn
    /// there, changing the second colour has no visible effect; the gradient, the details of a Gem
    /// and the rim derive from the first.
    /// </summary>
    public static readonly StickerEntry[] StickersA =
    [
        new("Star", Sticker(Motif.Star, "#FFC107", "#FFFFFF"), Open),
        new("Lightning", Sticker(Motif.Bolt, "#FFEB3B", "#FFFFFF"), Open),
        new("Heart", Sticker(Motif.Heart, "#E53935", "#FFFFFF"), Open),
        new("Flame", Sticker(Motif.Flame, "#FF6D00", "#FFD54F"), Free),
        new("Crown", Sticker(Motif.Crown, "#FFB300", "#FFFFFF"), Free),
        new("Diamond", Sticker(Motif.Gem, "#00B8D4", "#FFFFFF"), Free),
        new("Bullseye", Sticker(Motif.Target, "#E53935", "#FFFFFF"), Free),
        new("Arrow", Sticker(Motif.Arrow, "#43A047", "#FFFFFF"), ForVideo),
        new("Wave", Sticker(Motif.Wave, "#0288D1", "#FFFFFF"), Free),
        new("Leaf", Sticker(Motif.Leaf, "#7CB342", "#FFFFFF"), Free),
        new("Blue star", Sticker(Motif.Star, "#1E88E5", "#FFFFFF"), Free),
        new("Sunburst", Sticker(Motif.Sun, "#FF9800", "#FFEB3B"), ForCoins(50)),
        new("Gold cup", Sticker(Motif.Trophy, "#FFC107", "#FFFFFF"), ForCoinsOrVideo(75)),
    ];

    /// <summary>
    /// Sports balls and gear, sticker category 1 in Stars: Ferrovane's pair 1, 6 picks Stopwatch.
    /// The position in this list is separate from the order of the Motif enum, which matters only
    /// to the choice of the drawing routine. Rows may thus repeat a motif, as Football at 0 and
    /// Night ball at 8 do with SoccerBall, or Medal and Silver medal at 5 and 7. A row with a brand
    /// new motif also needs that motif declared within the group that ends at Glove, or StickerArt
    /// sends it to another routine.
    /// </summary>
    public static readonly StickerEntry[] StickersB =
    [
        new("Football", Sticker(Motif.SoccerBall, "#212121", "#FFFFFF"), Open),
        new("Basketball", Sticker(Motif.Basketball, "#F57C00", "#FFFFFF"), Open),
        new("Gridiron ball", Sticker(Motif.AmericanFootball, "#8D4A24", "#FFFFFF"), Free),
        new("Baseball", Sticker(Motif.Baseball, "#D32F2F", "#FFFFFF"), Free),
        new("Whistle", Sticker(Motif.Whistle, "#B0BEC5", "#E53935"), Free),
        new("Medal", Sticker(Motif.Medal, "#FFC107", "#1E88E5"), Free),
        new("Stopwatch", Sticker(Motif.Stopwatch, "#455A64", "#E53935"), Free),
        new("Silver medal", Sticker(Motif.Medal, "#C0C7D0", "#E53935"), Free),
        new("Night ball", Sticker(Motif.SoccerBall, "#1E4FD8", "#FFFFFF"), Free),
        new("Training cone", Sticker(Motif.Cone, "#FF6D00", "#FFFFFF"), ForCoins(60)),
        new("Boot", Sticker(Motif.Boot, "#1E88E5", "#FFEB3B"), ForVideo),
        new("Keeper glove", Sticker(Motif.Glove, "#43A047", "#212121"), ForCoinsOrVideo(90)),
    ];

    /// <summary>
    /// Patterns and stripes, sticker category 2 in Stars: Silvarro's pair 2, 4 picks Comic burst.
    /// StickerArt hands these motifs to PatchArt as long as they are declared after Glove and no
    /// later than Diamonds. Recoloured rows such as Red chevrons at 7 and Gold stripes at 8 need no
    /// new drawing code, only another pair of colours. The premium rows stand at the end now, but a
    /// later free row still goes after Argyle, because the ids already in use must not move.
    /// </summary>
    public static readonly StickerEntry[] StickersC =
    [
        new("Chevrons", Sticker(Motif.Chevrons, "#1E88E5", "#FFEB3B"), Open),
        new("Twin stripes", Sticker(Motif.TwinStripes, "#212121", "#FFFFFF"), Open),
        new("Zigzag", Sticker(Motif.Zigzag, "#8E24AA", "#FFFFFF"), Free),
        new("Chequered flag", Sticker(Motif.Checkers, "#212121", "#FFFFFF"), Free),
        new("Comic burst", Sticker(Motif.Burst, "#E53935", "#FFEB3B"), Free),
        new("Halftone", Sticker(Motif.Halftone, "#1E88E5", "#B3E5FC"), Free),
        new("Claw marks", Sticker(Motif.Claws, "#212121", "#E53935"), Free),
        new("Red chevrons", Sticker(Motif.Chevrons, "#C62828", "#FFFFFF"), Free),
        new("Gold stripes", Sticker(Motif.TwinStripes, "#FFB300", "#212121"), Free),
        new("Tiger stripes", Sticker(Motif.TigerStripes, "#FF8F00", "#212121"), ForCoins(70)),
        new("Pinwheel", Sticker(Motif.Pinwheel, "#00ACC1", "#FFFFFF"), ForVideo),
        new("Argyle", Sticker(Motif.Diamonds, "#C62828", "#1A237E"), ForCoinsOrVideo(80)),
    ];

    /// <summary>
    /// Animal heads and figures, sticker category 3 in Stars: Haddarin's pair 3, 5 picks Lion. Cat
    /// is the one row owned from the start here, while the other sticker lists except the word
    /// badges open with more than one. Cat and Bear each serve twice, with Black cat at 6 and Polar
    /// bear at 7 as recoloured versions. Rabbit closes the range that StickerArt sends to
    /// MascotArt; an animal declared after it in the enum would be treated as a word badge and come
    /// out as a tag.
    /// </summary>
    public static readonly StickerEntry[] StickersD =
    [
        new("Cat", Sticker(Motif.Cat, "#FF9800", "#FFF3E0"), Open),
        new("Bear", Sticker(Motif.Bear, "#8D6E63", "#D7CCC8"), Free),
        new("Fox", Sticker(Motif.Fox, "#F4511E", "#FFFFFF"), Free),
        new("Owl", Sticker(Motif.Owl, "#795548", "#FFF8E1"), Free),
        new("Panda", Sticker(Motif.Panda, "#FAFAFA", "#FFFFFF"), Free),
        new("Lion", Sticker(Motif.Lion, "#FFB300", "#E65100"), Free),
        new("Black cat", Sticker(Motif.Cat, "#37474F", "#CFD8DC"), Free),
        new("Polar bear", Sticker(Motif.Bear, "#ECEFF1", "#FFFFFF"), Free),
        new("Penguin", Sticker(Motif.Penguin, "#263238", "#FFFFFF"), ForCoins(80)),
        new("Frog", Sticker(Motif.Frog, "#7CB342", "#F48FB1"), ForVideo),
        new("Bull", Sticker(Motif.Bull, "#6D4C41", "#BCAAA4"), ForCoins(110)),
        new("Rabbit", Sticker(Motif.Rabbit, "#ECEFF1", "#F8BBD0"), ForCoinsOrVideo(120)),
    ];

    /// <summary>
    /// Word badges, sticker category 4 in Stars: Zelkowicz's pair 4, 2 picks MVP. The name is the
    /// item's label and the fourth Sticker argument is what gets printed, and the two can differ:
    /// Number one prints #1. The first colour paints the badge and, darkened, the outline of the
    /// letters; the second fills the letters, so the two need enough contrast to be read. The font
    /// is not part of the design, as StickerArt.Sticker receives the typeface separately. These are
    /// the sticker rows that give a further number after the lock.
    /// </summary>
    public static readonly StickerEntry[] StickersE =
    [
        new("Champ", Sticker(Motif.Ribbon, "#E53935", "#FFFFFF", "CHAMP"), Open, 2),
        new("Goal!", Sticker(Motif.Bubble, "#FFEB3B", "#E53935", "GOAL!"), Free, 0),
        new("MVP", Sticker(Motif.Plate, "#1E88E5", "#FFFFFF", "MVP"), Free, 1),
        new("Wow", Sticker(Motif.Splash, "#8E24AA", "#FFEB3B", "WOW"), Free, 3),
        new("Pro", Sticker(Motif.Tag, "#43A047", "#FFFFFF", "PRO"), Free, 1),
        new("Legend", Sticker(Motif.Ribbon, "#1A237E", "#FFD54F", "LEGEND"), Free, 2),
        new("Boom", Sticker(Motif.Splash, "#FFEB3B", "#E53935", "BOOM"), Free, 3),
        new("Max", Sticker(Motif.Plate, "#43A047", "#FFFFFF", "MAX"), Free, 1),
        new("Go!", Sticker(Motif.Bubble, "#00ACC1", "#FFFFFF", "GO!"), ForCoins(60), 0),
        new("Number one", Sticker(Motif.Plate, "#212121", "#FFC107", "#1"), ForVideo, 0),
        new("Win", Sticker(Motif.Splash, "#FF6D00", "#FFFFFF", "WIN"), ForCoins(90), 3),
        new("Ace", Sticker(Motif.Tag, "#C62828", "#FFFFFF", "ACE"), ForCoinsOrVideo(100), 1),
    ];

    /// <summary>
    /// Star players 1–18 (soccer) and clubs 19–28 (basketball), in model order, after the house entry at
    /// position 0: the store and the star unlock never use the first star of a list, so the first place holds
    /// the player's own design, offered in every sport and owned from the start. Paint categories are offsets
    /// from colorCatA and sticker categories offsets from stickerA.
    /// </summary>
    public static readonly StarEntry[] Stars =
    [
        Star(eShirt.Custom, "You", "Kitroom", eCardType.Rare, ShortCrew, ShirtPattern.Plain, "#FFFFFF", "#FFFFFF", "#14213D", 0, 0, 0, 0, 0, 0, 0),
        Star(eShirt.Valdrenzo, "Valdrenzo", "Redvale FC", eCardType.Rare, ShortCrew, ShirtPattern.Stripes, "#C62828", "#FFFFFF", "#212121", 9, 0, 0, 0, 2, 0, 0),
        Star(eShirt.Okerundi, "Okerundi", "Greenport Athletic", eCardType.Rare, ShortCrew, ShirtPattern.Hoops, "#2E7D32", "#FFFFFF", "#FFFFFF", 10, 1, 1, 0, 5, 1, 0),
        Star(eShirt.Lindhaven, "Lindhaven", "Nordhavn SK", eCardType.Rare, new(JerseySleeves.Short, JerseyNeck.VNeck), ShirtPattern.Sash, "#FFFFFF", "#1565C0", "#1565C0", 7, 2, 2, 0, 3, 0, 3),
        Star(eShirt.Morvaline, "Morvaline", "Sporting Valmont", eCardType.Rare, ShortCrew, ShirtPattern.Halves, "#212121", "#FFC107", "#FFFFFF", 11, 3, 3, 1, 0, 0, 1),
        Star(eShirt.Kaminoru, "Kaminoru", "Kestrel Bay FC", eCardType.Rare, new(JerseySleeves.Short, JerseyNeck.Collar), ShirtPattern.Pinstripes, "#0D47A1", "#90CAF9", "#FFFFFF", 4, 1, 4, 0, 8, 2, 0),
        Star(eShirt.Castelvar, "Castelvar", "CD Montoro", eCardType.Rare, ShortCrew, ShirtPattern.Chevron, "#6A1B9A", "#FFFFFF", "#FFD54F", 8, 2, 5, 0, 10, 0, 4),
        Star(eShirt.Obarekun, "Obarekun", "Oakridge United", eCardType.Epic, ShortCrew, ShirtPattern.Fade, "#FF6F00", "#BF360C", "#FFFFFF", 23, 3, 6, 0, 6, 3, 2),
        Star(eShirt.Brandvik, "Brandvik", "Brightwater 04", eCardType.Epic, new(JerseySleeves.Short, JerseyNeck.Zipper), ShirtPattern.SidePanels, "#FFFFFF", "#00897B", "#00897B", 5, 0, 7, 0, 12, 2, 1),
        Star(eShirt.Ferrovane, "Ferrovane", "Caldera SC", eCardType.Epic, ShortCrew, ShirtPattern.Quarters, "#1A237E", "#E53935", "#FFFFFF", 1, 1, 8, 2, 0, 1, 6),
        Star(eShirt.Zelkowicz, "Zelkowicz", "Porthollow Town", eCardType.Epic, new(JerseySleeves.Long, JerseyNeck.Crew), ShirtPattern.Plain, "#4FC3F7", "#FFFFFF", "#14213D", 6, 2, 9, 0, 8, 4, 2),
        Star(eShirt.Silvarro, "Silvarro", "Saltmarsh City", eCardType.Epic, ShortCrew, ShirtPattern.Stripes, "#212121", "#FFFFFF", "#E53935", 14, 3, 10, 1, 1, 2, 4),
        Star(eShirt.Haddarin, "Haddarin", "Emberton Albion", eCardType.Epic, new(JerseySleeves.Short, JerseyNeck.Collar), ShirtPattern.Plain, "#7B1E2B", "#F3E5C0", "#F3E5C0", 17, 0, 11, 0, 9, 3, 5),
        Star(eShirt.Montevarra, "Montevarra", "Highmoor FC", eCardType.Legendary, ShortCrew, ShirtPattern.Hoops, "#14213D", "#FFB300", "#FFB300", 3, 1, 12, 1, 0, 0, 2),
        Star(eShirt.Duvarte, "Duvarte", "Larkspur Rangers", eCardType.Legendary, new(JerseySleeves.Short, JerseyNeck.VNeck), ShirtPattern.Sash, "#212121", "#D32F2F", "#FFFFFF", 19, 2, 13, 2, 3, 4, 5),
        Star(eShirt.Novaczek, "Novaczek", "Silverbrook", eCardType.Rare, ShortCrew, ShirtPattern.Halves, "#2E9E44", "#FFFFFF", "#14213D", 21, 3, 14, 1, 2, 1, 3),
        Star(eShirt.Hanamori, "Hanamori", "Duskwood", eCardType.Epic, new(JerseySleeves.Long, JerseyNeck.Collar), ShirtPattern.Pinstripes, "#1C1C1E", "#8F00FF", "#FFFFFF", 2, 0, 15, 3, 3, 3, 1),
        Star(eShirt.Bellingford, "Bellingford", "Ironhaven Athletic", eCardType.Legendary, ShortCrew, ShirtPattern.Chevron, "#D32F2F", "#FFFFFF", "#FFFFFF", 15, 1, 7, 3, 0, 2, 6),
        Star(eShirt.Quintarra, "Quintarra", "Windmere FC", eCardType.Legendary, new(JerseySleeves.Short, JerseyNeck.Zipper), ShirtPattern.Fade, "#1E4FD8", "#4FC3F7", "#FFFFFF", 20, 2, 15, 2, 6, 4, 7),
        Star(eShirt.HarborHawks, "Harbor Hawks", "Harbor Hawks", eCardType.Rare, Tank, ShirtPattern.Plain, "#4A148C", "#FFC107", "#FFC107", 32, 3, 12, 0, 10, 1, 1),
        Star(eShirt.RidgeRunners, "Ridge Runners", "Ridge Runners", eCardType.Rare, Tank, ShirtPattern.SidePanels, "#E65100", "#212121", "#FFFFFF", 3, 0, 5, 0, 6, 2, 5),
        Star(eShirt.CometCity, "Comet City", "Comet City", eCardType.Rare, Tank, ShirtPattern.Pinstripes, "#FFFFFF", "#1565C0", "#1565C0", 24, 1, 4, 0, 3, 0, 0),
        Star(eShirt.DeltaKings, "Delta Kings", "Delta Kings", eCardType.Rare, new(JerseySleeves.None, JerseyNeck.VNeck), ShirtPattern.Plain, "#1C1C1E", "#FFB300", "#FFB300", 6, 2, 2, 1, 0, 0, 4),
        Star(eShirt.SummitBears, "Summit Bears", "Summit Bears", eCardType.Epic, Tank, ShirtPattern.Fade, "#2E7D32", "#1B3A1B", "#FFFFFF", 13, 3, 5, 0, 5, 3, 1),
        Star(eShirt.BayfrontSharks, "Bayfront Sharks", "Bayfront Sharks", eCardType.Epic, Tank, ShirtPattern.SidePanels, "#00897B", "#14213D", "#FFFFFF", 0, 0, 9, 0, 12, 2, 3),
        Star(eShirt.IroncladRams, "Ironclad Rams", "Ironclad Rams", eCardType.Epic, new(JerseySleeves.None, JerseyNeck.VNeck), ShirtPattern.Plain, "#5E6470", "#D32F2F", "#D32F2F", 8, 1, 6, 1, 6, 3, 8),
        Star(eShirt.SunsetFlyers, "Sunset Flyers", "Sunset Flyers", eCardType.Epic, Tank, ShirtPattern.Fade, "#F57C00", "#6A1B9A", "#FFFFFF", 12, 2, 8, 3, 1, 4, 3),
        Star(eShirt.NorthsideWolves, "Northside Wolves", "Northside Wolves", eCardType.Legendary, Tank, ShirtPattern.Pinstripes, "#14213D", "#C0C7D0", "#C0C7D0", 21, 3, 14, 1, 1, 3, 0),
        Star(eShirt.CanyonSuns, "Canyon Suns", "Canyon Suns", eCardType.Legendary, Tank, ShirtPattern.Halves, "#D32F2F", "#FFD600", "#FFFFFF", 33, 0, 8, 2, 4, 4, 6),
    ];

    /// <summary>
    /// Takes the model from JerseyCuts.All by id and adds the sport and the lock. The rows in Cuts
    /// pass 0 to 16 in ascending order, so the id in a row equals its position: Cut(8, ...) is
    /// Cuts[8], the first basketball model. Nothing here checks that match, so a row out of order
    /// would give a cut the sport and price of another position. JerseyCuts.All must already hold a
    /// model for each id when this class initialises.
    /// </summary>
    private static CutEntry Cut(int id, JerseySportCategory sport, ItemLock itemLock) => new(JerseyCuts.All[id], sport, itemLock);

    /// <summary>
    /// Parses three colours and passes the seed on. The colours are all strings, so swapping two of
    /// them compiles and simply gives another look; their order is primary, secondary, accent. Rows
    /// that leave out the seed get 1, and designs of the same kind may share a seed, as Gold
    /// glitter and Blue glitter do, and then differ in colour alone. Woodland camo and Desert camo,
    /// with seeds 2 and 3, differ in both. Six hex digits give an opaque colour; text that is no
    /// colour makes Parse throw.
    /// </summary>
    private static FinishDesign Finish(FinishKind kind, string primary, string secondary, string accent, int seed = 1) =>
        new(kind, SKColor.Parse(primary), SKColor.Parse(secondary), SKColor.Parse(accent), seed);

    /// <summary>
    /// Builds a crest with the colours in the order field, border, accent. As with the other
    /// helpers, the arguments are plain strings, and the initials come last among them: a colour
    /// and the initials in each other's place would still compile, but Parse would throw on most
    /// initials while the class initialises. The initials are passed on unchanged and are not
    /// derived from the club name, so renaming a crest in Logos leaves its letters as they were.
    /// </summary>
    private static LogoDesign Crest(CrestShape shape, Motif motif, string field, string border, string accent, string initials) =>
        new(shape, motif, SKColor.Parse(field), SKColor.Parse(border), SKColor.Parse(accent), initials);

    /// <summary>
    /// Builds a sticker from a motif and two colours. The text matters to the word badges, where
    /// WordArt.Draw prints it, so the lists of symbols, sports, patterns and animals leave it out.
    /// A row with a word motif needs it as the fourth argument: Sticker(Motif.Plate, "#1E88E5",
    /// "#FFFFFF", "MVP") gives a blue plate with white letters. This method only describes the
    /// sticker; pixels are made when StickerArt.Sticker is called with the design, a typeface and a
    /// size.
    /// </summary>
    private static StickerDesign Sticker(Motif motif, string primary, string secondary, string text = "") =>
        new(motif, SKColor.Parse(primary), SKColor.Parse(secondary), text);

    /// <summary>
    /// Packs the shirt into a ShirtDesign and passes the rest on as positions in the other lists.
    /// The seven closing numbers are alike in type, so their order is the thing to check:
    /// Silvarro's 14, 3, 10, 1, 1, 2, 4 mean shirt number 14, font Highway, logo Saltmarsh Leaf,
    /// paint 1 of category 1 and sticker 4 of category 2. None is checked against the list lengths
    /// here. The back takes the name up to its first space, so Harbor Hawks prints Harbor and
    /// Valdrenzo stays whole.
    /// </summary>
    private static StarEntry Star(eShirt shirt, string name, string club, eCardType rarity, GarmentShape cut, ShirtPattern pattern,
        string primary, string secondary, string trim, int number, int font, int logo, int paintCategory, int paint, int stickerCategory, int sticker) =>
        // A club's shirt carries its first word on the back, as a player's carries his name.
        new(shirt, name, club, rarity, new ShirtDesign(cut, pattern, SKColor.Parse(primary), SKColor.Parse(secondary), SKColor.Parse(trim), number, name.Split(' ')[0]),
            font, logo, paintCategory, paint, stickerCategory, sticker);
}
