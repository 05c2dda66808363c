/// <summary>Seconds of real time a state waits before its screens open; a state without an entry waits none.</summary>
public class ScreenDelay : SerializedDictionary<GameStates, float>
{
}
