namespace Kitroom.Desktop.Host;

public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>A command line the program cannot follow: an unknown option, a bad value, a path it cannot use.</summary>
    public const int Usage = 2;

    /// <summary>Autoplay found a step that made no progress for a minute of game time.</summary>
    public const int Stuck = 3;

    /// <summary>No window could be opened: no display, or the X or GL libraries are missing.</summary>
    public const int NoWindow = 4;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int DataFolderInUse = 5;
}
