using Kitroom.Engine.Scene;

/// <summary>A screen shown while the game is in one state (paused, lost, won…), and hidden in every other.</summary>
public class ScreenBase : Component
{
    public GameStates ScreenState;
}
