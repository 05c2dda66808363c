namespace Enums;

/// <summary>The sport of a jersey; member names are also the stored text form.</summary>
public enum JerseySportCategory
{
    soccer = 0,
    basketball = 1,
    americanfootball = 2,
    baseball = 3,
}
