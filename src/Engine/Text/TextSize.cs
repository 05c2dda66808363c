namespace Kitroom.Engine.Text;

/// <summary>Size in pixels of a rendered text: exactly the size of the texture it renders to.</summary>
public readonly record struct TextSize(int Width, int Height);
