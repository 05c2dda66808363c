namespace Kitroom.Content.Scenes;

/// <summary>
/// The level's screen steps in play order. The code expects the sport choice at 1, the shape step as the
/// first design step, the end step after the design steps and the unlock step last. The premium choice
/// passes over the step after it except on the second level, so that step must be one a level can do
/// without: the "ready" step, not the shape step, which starts the level and picks the jersey.
/// </summary>
internal static class GameSceneSteps
{
    public static readonly GameSceneStep[] All =
    [
        new("Home", UIScreenType.start, "KIT ROOM", "Your finished jerseys hang here", "NEW JERSEY", GameStepKind.Intro),
        new("SportChoice", UIScreenType.category, "CHOOSE A SPORT", "Soccer, basketball and more", "SOCCER", GameStepKind.Category),
        new("Premium", UIScreenType.category, "PREMIUM PICKS", "Three special items for coins", "NO THANKS", GameStepKind.None),
        new("Ready", UIScreenType.start, "LET'S DESIGN", "A new jersey is waiting", "START", GameStepKind.None),
        new("Shape", UIScreenType.game, "PICK A CUT", "Sleeves, collar, neck", "VALIDATE", GameStepKind.Shape),
        new("Texture", UIScreenType.game, "PICK A FABRIC", "The feel of the shirt", "VALIDATE", GameStepKind.Texture),
        new("Spray", UIScreenType.game, "SPRAY PAINT", "Colours and finishes", "VALIDATE", GameStepKind.Spray),
        new("Stickers", UIScreenType.game, "STICKERS", "Stamp them on", "VALIDATE", GameStepKind.Placeholder),
        new("Logo", UIScreenType.game, "LOGO", "The crest on the chest", "VALIDATE", GameStepKind.Logo),
        new("Number", UIScreenType.game, "SHIRT NUMBER", "Type it on the back", "VALIDATE", GameStepKind.Placeholder),
        new("Name", UIScreenType.game, "PLAYER NAME", "Above the number", "VALIDATE", GameStepKind.Placeholder),
        new("Iron", UIScreenType.game, "IRON IT ON", "Press the print in", "VALIDATE", GameStepKind.Placeholder),
        new("Folding", UIScreenType.game, "FOLD IT", "Onto the table", "VALIDATE", GameStepKind.Placeholder),
        new("End", UIScreenType.end, "JERSEY DONE!", "It joins your kit room", null, GameStepKind.End),
        new("Unlock", UIScreenType.unlock, "NEW ITEMS", "Unlocked for your next jersey", "CLAIM", GameStepKind.Unlock),
    ];
}
