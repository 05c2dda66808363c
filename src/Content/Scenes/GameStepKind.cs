namespace Kitroom.Content.Scenes;

/// <summary>Which game step goes with a screen step.</summary>
internal enum GameStepKind
{
    None,
    Placeholder,
    Shape,
    Texture,
    Spray,
    Logo,
    Stickers,
    Number,
    Name,
    Iron,
    Folding,
    Intro,
    Category,
    End,
    Unlock,
}
