/// <summary>The screen of the Start steps.</summary>
public class StartScreen : UIScreen
{
}
