/// <summary>The screen of each screen type, as the editor stores it.</summary>
public class UIScreensDict : SerializedDictionary<UIScreenType, UIScreen>
{
}
