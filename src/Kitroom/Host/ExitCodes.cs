namespace Kitroom.Desktop.Host;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Usage = 2;

    /// <summary>Autoplay found a step that made no progress for a minute of game time.</summary>
    public const int Stuck = 3;

    /// <summary>No window could be opened: no display, or the X or GL libraries are missing.</summary>
    public const int NoWindow = 4;
}
