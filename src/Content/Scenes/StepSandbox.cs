using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Opens the game scene straight at one screen step, with the state a player would have there, so that a
/// panel can be looked at, tried and pictured on its own. A step after the first design step is reached
/// the way a level reaches it: the first design step is shown first, which starts the level, and the first
/// cut the player owns is picked. The save is the one in use, read and written as in play; the sequence is not
/// moved on from the step by itself, but goes on as usual once the player ends it.
/// </summary>
public static class StepSandbox
{
    /// <summary>The names of the screen steps, in play order.</summary>
    public static IReadOnlyList<string> Names => Array.ConvertAll(GameSceneSteps.All, s => s.Name);

    public static bool IsStep(string name) => IndexOf(name) >= 0;

    /// <summary>Loads the game scene now; its first frame shows <paramref name="step"/>.</summary>
    public static void Open(string step)
    {
        int index = IndexOf(step);
        if (index < 0) throw new ArgumentException($"There is no step '{step}'; the steps are {string.Join(", ", Names)}.", nameof(step));
        SceneManager.LoadImmediately(GameScene.Number);
        // Made after the scene, so it starts after the sequencer has shown where the level begins.
        new SceneObject("StepSandbox").AddComponent<StepJump>().Target = index;
    }

    private static int IndexOf(string name) => Array.FindIndex(GameSceneSteps.All, s => s.Name == name);

    private sealed class StepJump : Component
    {
        public int Target { get; set; }

        protected override void Start()
        {
            var sequencer = ScreenStepManager.Instance;
            int firstDesign = sequencer.GetGameFirstStep();
            if (Target >= firstDesign)
            {
                if (sequencer.m_iCurrentStepIndex != firstDesign) sequencer.ShowScreenStep(firstDesign);
                PickDefaultCut(sequencer.screenSteps[firstDesign].uiScreenStep);
            }
            if (sequencer.m_iCurrentStepIndex != Target) sequencer.ShowScreenStep(Target);
            Objects.Destroy(SceneObject);
        }

        /// <summary>The first cut the player owns is picked in the cut strip, as a player would, so the level has its jersey.</summary>
        private static void PickDefaultCut(UIScreenStep? shapePanel)
        {
            if (shapePanel is UIScreenStepScroller { scroller: { } strip } && strip.items.FirstOrDefault(c => c.m_jerseyObject is { unlock: true }) is { } cell)
                cell.OnSelectScrollItem(cell);
        }
    }
}
