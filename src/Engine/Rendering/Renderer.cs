using Kitroom.Engine.Mathematics;


namespace Kitroom.Engine.Rendering;

/// <summary>
/// Something the renderer draws with materials, one per sub-mesh slot.
/// <para>
/// <see cref="SharedMaterial"/> is the material as assigned, possibly used by many renderers.
/// <see cref="Material"/> is this renderer's own copy: the first read copies the shared material, puts the copy
/// in its place and returns it, and later reads return the same copy, so changing it changes this renderer
/// only. Assigning a shared material again puts the renderer back on it; the next read of
/// <see cref="Material"/> makes a fresh copy.
/// </para>
/// </summary>
public abstract class Renderer : Scene.Component
{
    private static ActiveSet<Renderer> Registered => World.Current.Get<ActiveSet<Renderer>>();

    private Material?[] m_Materials = [];

    /// <summary>Every enabled renderer on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Renderer> AllRenderers => Registered.Items;

    public int MaterialCount => m_Materials.Length;

    /// <summary>The shared material of a slot, without copying anything (for the renderer).</summary>
    public Material? GetSharedMaterial(int index) => (uint)index < (uint)m_Materials.Length ? m_Materials[index] : null;

    public Material? SharedMaterial
    {
        get => GetSharedMaterial(0);
        set
        {
            if (m_Materials.Length == 0) m_Materials = new Material?[1];
            m_Materials[0] = value;
        }
    }

    /// <summary>A copy of the slots; assigning copies the given array.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])m_Materials.Clone();
        set => m_Materials = value == null ? [] : (Material?[])value.Clone();
    }

    /// <summary>This renderer's own copy of the first material (null when it has none).</summary>
    public Material? Material
    {
        get => m_Materials.Length > 0 ? OwnMaterial(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of every material.</summary>
    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < m_Materials.Length; i++) OwnMaterial(i);
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>A box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    private Material? OwnMaterial(int index)
    {
        var shared = m_Materials[index];
        if (shared == null || shared.InstanceOwner == this) return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)", InstanceOwner = this };
        m_Materials[index] = copy;
        return copy;
    }

    protected internal override void OnEnable() => Registered.Add(this);
    protected internal override void OnDisable() => Registered.Remove(this);
}
