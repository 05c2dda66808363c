namespace Kitroom.Engine.Storage;

/// <summary>The kind of a stored value; the numbers are the "type" column of prefs.db.</summary>
public enum PrefType
{
    Int = 0,
    Float = 1,
    String = 2,
}
