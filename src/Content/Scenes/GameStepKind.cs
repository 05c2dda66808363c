namespace Kitroom.Content.Scenes;

/// <summary>Which game step goes with a screen step.</summary>
internal enum GameStepKind
{
    None,
    Placeholder,
    Intro,
    Category,
    End,
    Unlock,
}
