/// <summary>The screen of the design steps, with the progress module its steps advance.</summary>
public class GameScreen : UIScreen
{
    public ProgressModule? progressModule;

    /// <summary>A level starts with the bar empty and no dot marked.</summary>
    public override void InitScreen()
    {
        base.InitScreen();
        progressModule?.InitProgressModule();
    }
}
