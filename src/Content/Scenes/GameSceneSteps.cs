using Kitroom.Content.Design;
using Kitroom.Content.Rewards;
using Kitroom.Content.Scenes.Panels;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The level's screen steps in play order, each with the builder of its panel. The code expects the sport
/// choice at 1, the shape step as the first design step, the end step after the design steps and the unlock
/// step last. The premium choice passes over the step after it except on the second level, so that step must
/// be one a level can do without: the "ready" step, not the shape step, which starts the level and picks the
/// jersey. A design step gets its own panel by naming its builder here.
/// </summary>
internal static class GameSceneSteps
{
    public static readonly GameSceneStep[] All =
    [
        new("Home", UIScreenType.start, "KIT ROOM", "Your finished jerseys hang here", null, GameStepKind.Intro, HomePanel.Build),
        new("SportChoice", UIScreenType.category, "CHOOSE A SPORT", "Every sport has its own kit room", null, GameStepKind.Category, SportChoicePanel.Build),
        new("Premium", UIScreenType.category, "PREMIUM PICKS", "Three special items for coins", "NO THANKS", GameStepKind.None, PremiumChoicePanel.Build),
        new("Ready", UIScreenType.start, "LET'S DESIGN", "A new jersey is waiting", "TAP ANYWHERE TO START", GameStepKind.None, TapAnywherePanel.Build),
        new("Shape", UIScreenType.game, "PICK A CUT", "Sleeves and collar", "VALIDATE", GameStepKind.Shape, DesignPanels.Shape),
        new("Texture", UIScreenType.game, "PICK A FABRIC", "Weave and feel", "VALIDATE", GameStepKind.Texture, DesignPanels.Texture),
        new("Spray", UIScreenType.game, "SPRAY PAINT", "Paint and finishes", "VALIDATE", GameStepKind.Spray, DesignPanels.Spray),
        new("Stickers", UIScreenType.game, "STICKERS", "Stamp them on", "VALIDATE", GameStepKind.Stickers, DesignPanels.Stickers),
        new("Logo", UIScreenType.game, "LOGO", "Your club's crest", "VALIDATE", GameStepKind.Logo, DesignPanels.Logo),
        new("Number", UIScreenType.game, "SHIRT NUMBER", "Type it on the back", "VALIDATE", GameStepKind.Number, DesignPanels.Number),
        new("Name", UIScreenType.game, "PLAYER NAME", "Above the number", "VALIDATE", GameStepKind.Name, DesignPanels.Name),
        new("Iron", UIScreenType.game, "IRON IT ON", "Press the print in", "VALIDATE", GameStepKind.Iron, ValidatePanel.Build),
        new("Folding", UIScreenType.game, "FOLD IT", "Onto the table", "VALIDATE", GameStepKind.Folding, ValidatePanel.Build),
        new("End", UIScreenType.end, "JERSEY DONE!", "It joins your kit room", "NEXT", GameStepKind.End, EndPanel.Build),
        new("Unlock", UIScreenType.unlock, "NEW ITEMS", "Unlocked for your next jersey", "CLAIM", GameStepKind.Unlock, UnlockRewardPanel.Build),
    ];
}
