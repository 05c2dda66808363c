namespace Kitroom.Engine.Storage;

/// <summary>The data folder cannot be used; the message names it and says why, for the player to read.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : IOException(message, inner);
