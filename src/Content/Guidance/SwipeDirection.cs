namespace Kitroom.Content.Guidance;

/// <summary>Which way a swipe hint asks the finger to go.</summary>
public enum SwipeDirection
{
    Up,
    Down,
    Left,
    Right,
}
