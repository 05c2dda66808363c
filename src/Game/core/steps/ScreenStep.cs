/// <summary>One moment of a level: a step panel on a screen of a type, and the 3D game step beside it.</summary>
[Serializable]
public class ScreenStep
{
    public UIScreenType screenType;
    public UIScreenStep? uiScreenStep;

    /// <summary>May be empty: the previous game step is then hidden and none shown.</summary>
    public GameScreenStep? gameScreenStep;
}
