/*
 * Duplicates a scene object tree in two passes with one copier per call. CopyTree creates the
 * objects and components and records each source with its copy in m_Map; CopyAllFields then fills
 * the components by reflection, MapValue translating values through that map. The passes cannot be
 * merged, since a field may refer to an object later in the tree. Both run inside a SceneGraph
 * build, during which Lifecycle.Wake returns without calling hooks.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kitroom.Engine.Scene;

/// <summary>
/// Deep copy of an object tree with its components, as an editor's template copy works: plain values are
/// copied, references to objects, transforms and components inside the copied tree point to their copies,
/// references outside it (assets, other scene objects) are shared, lists and arrays are new, records
/// marked [Serializable] are copied member by member, and event handler lists start empty.
/// </summary>
internal sealed class ObjectCopier
{
    // The fields of a type never change: every world's copies share the answers.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();

    /// <summary>
    /// Keyed by identity: two equal but separate records get separate copies, while a list held by
    /// two fields is copied once and both new fields share it.
    /// </summary>
    private readonly Dictionary<object, object> m_Map = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject source, Transform? parent)
    {
        var copier = new ObjectCopier();
        SceneGraph.BeginBuild();
        SceneObject? copy = null;
        try
        {
            copy = copier.CopyTree(source, parent);
            copier.CopyAllFields();
        }
        finally
        {
            // Reached when a pass throws too, so BeginBuild is always matched; copy is still null
            // if CopyTree failed.
            SceneGraph.EndBuild(copy);
        }
        return copy;
    }

    private readonly List<(Component from, Component to)> m_Components = new();

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.CreateForCopy(source.Name, source.Transform is RectTransform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.CopyLocalFrom(source.Transform);
        m_Map[source] = copy;
        m_Map[source.Transform] = copy.Transform;

        foreach (var c in source.ComponentList)
        {
            if (c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Attached in ComponentList order, because Objects.Instantiate finds the matching
            // component of the copy by index.
            copy.AttachCopiedComponent(cc);
            m_Map[c] = cc;
            m_Components.Add((c, cc));
        }
        foreach (var child in source.Transform.Children.ToArray())
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    private void CopyAllFields()
    {
        foreach (var (from, to) in m_Components)
        {
            // Set through the property because FieldsOf leaves out Component's own fields; the
            // copy is not awake yet, so the setter calls no hook.
            to.Enabled = from.Enabled;
            CopyFields(from, to);
        }
    }

    private void CopyFields(object from, object to)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, MapValue(f.GetValue(from)));
    }

    private object? MapValue(object? value)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (type.IsValueType || value is string) return value;
        // This clears even a delegate that the copy's constructor has just assigned.
        if (value is Delegate) return null;
        if (m_Map.TryGetValue(value, out var mapped)) return mapped;
        if (value is SceneObject or Transform or Component) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Entered before the elements are mapped, so an array that contains itself, directly
            // or through a record, finds this copy instead of recursing without end.
            m_Map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i)), i);
            return copy;
        }
        if (value is IDictionary dict && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            m_Map[value] = copy;
            foreach (DictionaryEntry e in dict)
                copy[MapValue(e.Key)!] = MapValue(e.Value);
            CopyOwnFieldsOfDictionary(value, copy);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            m_Map[value] = copy;
            foreach (var item in list) copy.Add(MapValue(item));
            return copy;
        }
        // The attribute is not looked for on base classes, and a record without a parameterless
        // constructor stays shared.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null)
        {
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            m_Map[value] = copy;
            CopyFields(value, copy);
            return copy;
        }
        return value;
    }

    /// <summary>Dictionary subclasses may carry fields of their own (an editor's key and value lists).</summary>
    private void CopyOwnFieldsOfDictionary(object from, object to)
    {
        // For a plain Dictionary<,> the loop ends at once; for a subclass it stops there, since
        // the entries were already added through the indexer.
        for (var t = from.GetType(); t != null && !(t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>)); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(to, MapValue(f.GetValue(from)));
    }

    private static FieldInfo[] FieldsOf(Type type) => s_Fields.GetOrAdd(type, static type =>
    {
        var list = new List<FieldInfo>();
        // GetFields omits the private fields of base classes, so each level is read by itself: for
        // Door : Machine : Component, Door's fields, then Machine's. Stopping at Component keeps
        // the copy's own SceneObject and lifecycle flags from being overwritten.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                list.Add(f);
        return list.ToArray();
    });
}
