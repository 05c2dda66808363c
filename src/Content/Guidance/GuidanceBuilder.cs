using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The guidance of the game scene, as the editor wires it: the hints over the design screens, the instruction
/// panel over them and its cue, and on the design screen the on-screen hand and the example shirt, handed to the
/// game manager. Call it once the sequencer is set up, with the screens it shows; it returns the hints, for
/// the overlay manager.
/// </summary>
internal static class GuidanceBuilder
{
    public static TutorialHintSet Build(UIScreensDict screens, ScreenStepManager sequencer, GameManager game)
    {
        var designScreen = screens[UIScreenType.game].Transform;
        // The screens' holder makes room for the banner: what points at their buttons goes in it, over them.
        var holder = designScreen.Parent!;
        var hints = TutorialHints.BuildAll(UiLayout.Stretched("TutorialHints", holder).Transform);

        game.hands = OnScreenHandBuilder.Build(designScreen);
        game.tutorialExample = ExampleShirtBuilder.Build(designScreen);
        game.tutorialVideo = TutorialVideoBuilder.Build(UiLayout.Stretched("Instructions", holder).Transform);
        game.enableTutorial = true;

        var cueObject = new SceneObject("TutorialVideoCue");
        cueObject.SetActive(false);
        var cue = cueObject.AddComponent<TutorialVideoCue>();
        cue.sequencer = sequencer;
        cue.video = game.tutorialVideo;
        cue.cueSteps = [.. TutorialVideoBuilder.CueSteps];
        cueObject.SetActive(true);
        return hints;
    }
}
