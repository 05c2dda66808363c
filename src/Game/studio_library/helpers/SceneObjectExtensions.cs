using System.Reflection;
using Kitroom.Engine.Scene;

/// <summary>Child lookup on a scene object, and copying a component onto another object.</summary>
public static class SceneObjectExtensions
{
    public static Transform GetChild(this SceneObject o, int childIndex) => o.Transform.GetChild(childIndex);

    public static Transform GetChild(this SceneObject o, int[] childrenIndex) => o.Transform.GetChild(childrenIndex);

    /// <summary>
    /// Adds a component of <paramref name="source"/>'s exact type to <paramref name="destination"/> and copies
    /// the source's stored fields into it: every instance field of the type and of its base classes above
    /// <see cref="Component"/>, public or not, as an object copy carries them (event handler lists start empty).
    /// References are shared, not copied.
    /// </summary>
    public static Component CopyComponent(this SceneObject destination, Component source)
    {
        var copy = destination.AddComponent(source.GetType());
        // A type lists the private fields of its own declaration only, so each class is asked for its own.
        for (var type = source.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                field.SetValue(copy, field.GetValue(source));
            }
        }
        return copy;
    }
}
