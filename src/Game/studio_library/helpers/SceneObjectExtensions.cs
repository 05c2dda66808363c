using System.Reflection;
using Kitroom.Engine.Scene;

/// <summary>Child lookup on a scene object, and copying a component onto another object.</summary>
public static class SceneObjectExtensions
{
    public static Transform GetChild(this SceneObject o, int childIndex) => o.Transform.GetChild(childIndex);

    public static Transform GetChild(this SceneObject o, int[] childrenIndex) => o.Transform.GetChild(childrenIndex);

    /// <summary>
    /// Adds a component of <paramref name="source"/>'s exact type to <paramref name="destination"/> and copies
    /// the source's stored fields into it: every instance field of the type, public or not, as an object copy
    /// carries them (event handler lists start empty). References are shared, not copied.
    /// </summary>
    public static Component CopyComponent(this SceneObject destination, Component source)
    {
        var copy = destination.AddComponent(source.GetType());
        foreach (var field in source.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            field.SetValue(copy, field.GetValue(source));
        }
        return copy;
    }
}
