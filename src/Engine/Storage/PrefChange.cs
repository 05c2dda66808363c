namespace Kitroom.Engine.Storage;

/// <summary>A key to write with its new value, or to delete when <see cref="Value"/> is null.</summary>
public readonly record struct PrefChange(string Key, PrefValue? Value);
