using Kitroom.Engine.Scene;

/// <summary>The scene component under <see cref="Singleton{T}"/>. Its hooks are the component's own, empty ones.</summary>
public abstract class SingletonBase<T> : Component where T : Component
{
}
