/// <summary>The state of the level being played.</summary>
public enum GameStates
{
    Idle = 0,
    Playing = 1,
    Paused = 2,
    GameOver = 3,
    GameComplete = 4,
    Reward = 5,
}
