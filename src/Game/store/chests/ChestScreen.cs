using Kitroom.Engine.Scene;

/// <summary>The chest screen the key bubble opens; its chests come with the kit-room screens.</summary>
public class ChestScreen : Component
{
}
