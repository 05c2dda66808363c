/*
 * Maps a sport to the fixed palette its room is painted from: RoomTiles passes the result to the
 * painters of its tiles, and StoreScenery colours the end walls with Wall.
 */
using Enums;
using SkiaSharp;

namespace Kitroom.Content.Store;

/// <summary>The colours of one sport's kit room: its walls, the trim of its frieze and rails, and its floor.</summary>
internal sealed record RoomLook(JerseySportCategory Sport, SKColor Wall, SKColor Accent, SKColor Trim, SKColor Floor, SKColor FloorLine)
{
    /// <summary>
    /// The last arm takes every sport not named above it, so a value added to the enum gets the
    /// green-walled palette instead of an exception.
    /// </summary>
    public static RoomLook For(JerseySportCategory sport) => sport switch
    {
        JerseySportCategory.basketball => new(sport, SKColor.Parse("#5B2A1A"), SKColor.Parse("#F97316"), SKColor.Parse("#FDE7D2"), SKColor.Parse("#C8894B"), SKColor.Parse("#B91C1C")),
        JerseySportCategory.americanfootball => new(sport, SKColor.Parse("#1B2D4A"), SKColor.Parse("#F59E0B"), SKColor.Parse("#E2E8F0"), SKColor.Parse("#2F6B2F"), SKColor.Parse("#F8FAFC")),
        JerseySportCategory.baseball => new(sport, SKColor.Parse("#5A1E24"), SKColor.Parse("#FDE68A"), SKColor.Parse("#F5F0E1"), SKColor.Parse("#B5642E"), SKColor.Parse("#F8FAFC")),
        _ => new(sport, SKColor.Parse("#143C2E"), SKColor.Parse("#4D8B31"), SKColor.Parse("#ECFDF5"), SKColor.Parse("#2E7D32"), SKColor.Parse("#F8FAFC")),
    };
}
