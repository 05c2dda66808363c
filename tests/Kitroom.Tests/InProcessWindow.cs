namespace Kitroom.Kitroom.Tests;

/// <summary>
/// raylib keeps one window and one GL context per process: the tests that open a window in the test process
/// take turns in this collection, and so do those that run the program's entry point here (it writes to the
/// process's console). Tests that run the program in a process of its own run beside them, each on its own data
/// folder, their windows side by side on the one virtual display.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
