/// <summary>Which user-interface screen shows a screen step.</summary>
public enum UIScreenType
{
    start = 0,
    game = 1,
    unlock = 2,
    end = 3,
    category = 4,
}
