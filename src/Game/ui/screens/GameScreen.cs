/// <summary>The screen of the design steps.</summary>
public class GameScreen : UIScreen
{
}
