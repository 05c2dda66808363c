namespace Kitroom.Desktop.Host;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Usage = 2;

    /// <summary>Autoplay found a step that made no progress for a minute of game time.</summary>
    public const int Stuck = 3;
}
