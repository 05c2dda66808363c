/// <summary>The screen of the End steps.</summary>
public class EndScreen : UIScreen
{
}
