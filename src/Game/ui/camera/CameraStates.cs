/// <summary>The phases of a level the camera has a pose for.</summary>
public enum CameraStates
{
    Idle = 0,
    Start = 1,
    WinLevel = 2,
    FailLevel = 3,
    Folding = 4,
    PlaceOnTable = 5,
}
