/// <summary>What every scene singleton exposes, whatever its type.</summary>
public interface ISingelton
{
    /// <summary>When set, reading <c>Instance</c> logs the object it found.</summary>
    bool IsSingletonLogsEnabled { get; set; }
}
