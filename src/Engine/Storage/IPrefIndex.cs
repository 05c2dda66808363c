namespace Kitroom.Engine.Storage;

/// <summary>What the store tells an index when a key of its family changes.</summary>
internal interface IPrefIndex
{
    string Prefix { get; }

    /// <summary>The key was written (<paramref name="present"/>) or deleted.</summary>
    void Changed(string key, bool present);
}
