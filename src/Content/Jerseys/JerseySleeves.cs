namespace Kitroom.Content.Jerseys;

public enum JerseySleeves
{
    /// <summary>A tank: straps and deep armholes.</summary>
    None,
    Short,
    Long,
}
