namespace Kitroom.Desktop.Options;

/// <summary>A command line the program cannot follow; the message says what to write instead.</summary>
public sealed class OptionException(string message) : Exception(message);
