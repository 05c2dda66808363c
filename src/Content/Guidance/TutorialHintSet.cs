namespace Kitroom.Content.Guidance;

/// <summary>The nine hints of the design steps, named as the overlay manager holds them.</summary>
public sealed record TutorialHintSet(
    Tutorial ChoseItemTutorial,
    Tutorial ValidateItemTutorial,
    Tutorial ApplyItemTutorial,
    Tutorial PaintTutorial,
    Tutorial ChoseTextureTutorial,
    Tutorial ChoseColorTutorial,
    Tutorial ChoseStickerTutorial,
    Tutorial ChoseLogoTutorial,
    Tutorial IronTutorial)
{
    public IEnumerable<Tutorial> All =>
    [
        ChoseItemTutorial, ValidateItemTutorial, ApplyItemTutorial, PaintTutorial, ChoseTextureTutorial,
        ChoseColorTutorial, ChoseStickerTutorial, ChoseLogoTutorial, IronTutorial,
    ];
}
