/*
 * Keeps a node's place in the hierarchy: the local values are what is stored, and the world matrix
 * is computed from them on demand and cached behind a dirty flag. Changing a local value flags the
 * subtree, and reading a world matrix first refreshes any stale ancestor. World-space setters
 * convert through the parent and then write the local properties, so a position change still
 * reaches the subclass hook. A live node is listed either by its parent or among SceneGraph's
 * roots; SetParent moves it between the two and tells Lifecycle when that switches its activity.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/>, relative to its parent. The world is
/// left-handed with Y up and Z forward; matrices follow System.Numerics (row vectors: v · M), so a local
/// matrix is scale · rotation · translation and a world matrix is local · parent's world.
/// </summary>
public class Transform
{
    /// <summary>
    /// List order is sibling order. An entry's Parent must point back here, so both sides change
    /// together.
    /// </summary>
    private readonly List<Transform> m_Children = new();
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    /// <summary>
    /// Valid only while m_WorldDirty is false; read it through LocalToWorldMatrix.
    /// </summary>
    private Matrix4x4 m_LocalToWorld = Matrix4x4.Identity;
    private bool m_WorldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent { get; private set; }
    public int ChildCount => m_Children.Count;
    public IReadOnlyList<Transform> Children => m_Children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            MarkDirty();
            OnLocalPositionChanged();
        }
    }

    /// <summary>User-interface transforms keep their anchored position in step with the local position.</summary>
    protected virtual void OnLocalPositionChanged() { }

    /// <summary>Sets the local position without notifying <see cref="OnLocalPositionChanged"/>.</summary>
    protected void SetLocalPositionQuietly(Vector3 value)
    {
        m_LocalPosition = value;
        MarkDirty();
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        // Normalized so that repeated multiplication cannot let the length drift and bring scaling
        // into the matrices.
        set { m_LocalRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set { m_LocalScale = value; MarkDirty(); }
    }

    /// <summary>Degrees, each in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(m_LocalRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) *
        Matrix4x4.CreateTranslation(m_LocalPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (m_WorldDirty)
            {
                // The parent's property recurses up the chain, so a clean transform has clean
                // ancestors. MarkDirty relies on this when it stops early.
                m_LocalToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                m_WorldDirty = false;
            }
            return m_LocalToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale on an axis, gives the identity,
    /// so world points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first: local rotation, then the parent's. Nothing is
        // cached, so each read walks up to the root.
        get => Parent == null ? m_LocalRotation : Quaternion.Normalize(Parent.Rotation * m_LocalRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring skew: the product of the local scales up the chain.</summary>
    public Vector3 LossyScale => Parent == null ? m_LocalScale : m_LocalScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>
    /// Uses the rotation alone, so scale and position leave the direction's length unchanged.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>The rotation whose forward (Z) is <paramref name="forward"/> and whose up is nearest <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // With up parallel to forward the cross product vanishes and cannot be normalized, so the
        // X axis replaces up. Forward and up both (0,1,0) give a right of (0,0,1).
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are right, up and forward because vectors multiply from the left: (0,0,1) times
        // this matrix yields f.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // A cycle would make every walk along Parent endless, so the new ancestors are checked
        // before anything changes.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself");

        var so = SceneObject;
        bool wasActive = so.ActiveInHierarchy;
        // Read while the old parent is still linked; after relinking these would be computed
        // through the new chain.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (Parent != null) Parent.m_Children.Remove(this);
        else SceneGraph.UnregisterRoot(so);
        Parent = parent;
        if (parent != null) parent.m_Children.Add(this);
        else SceneGraph.RegisterRoot(so);

        if (worldPositionStays)
        {
            Rotation = worldRot;
            Position = worldPos;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world 2 under a parent of 4 becomes local 0.5.
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        MarkDirty();
        // Must follow the relinking, because RectTransform lays itself out again from the new
        // parent's rectangle.
        OnParentChanged();

        bool isActive = so.ActiveInHierarchy;
        // Moving under an inactive parent, or out from one, can switch activity although
        // ActiveSelf is untouched.
        if (wasActive != isActive && !so.IsDestroyed)
        {
            if (isActive) Lifecycle.ActivateTree(so);
            else Lifecycle.DeactivateTree(so);
        }
    }

    /// <summary>For user-interface layout, which depends on the parent's rectangle.</summary>
    protected virtual void OnParentChanged() { }

    public Transform GetChild(int index) => m_Children[index];

    /// <summary>The direct child with that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first sibling with a matching name wins; later ones with the same name cannot be
            // reached by path.
            foreach (var c in t.m_Children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => Parent?.m_Children.IndexOf(this) ?? SceneGraph.Roots.IndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.m_Children;
        // Roots have no parent list, so for them this does nothing.
        if (list == null) return;
        list.Remove(this);
        // Clamped after the removal: among three children, int.MaxValue becomes 2, which appends.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent!.OnChildrenReordered();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    protected virtual void OnChildrenReordered() { }

    /// <summary>Copies the local values of another transform of the same kind (object copies use it).</summary>
    internal virtual void CopyLocalFrom(Transform other)
    {
        // Writes the fields directly, so no position hook runs; RectTransform copies its anchors
        // afterwards and lays itself out.
        m_LocalPosition = other.m_LocalPosition;
        m_LocalRotation = other.m_LocalRotation;
        m_LocalScale = other.m_LocalScale;
        MarkDirty();
    }

    internal void DetachForDestroy()
    {
        // Unlike SetParent(null), this neither registers a root nor runs activation changes.
        if (Parent != null) Parent.m_Children.Remove(this);
        else SceneGraph.UnregisterRoot(SceneObject);
        Parent = null;
    }

    /// <summary>A dirty transform always has dirty descendants, so marking stops at the first dirty one.</summary>
    protected void MarkDirty()
    {
        if (m_WorldDirty) return;
        m_WorldDirty = true;
        foreach (var c in m_Children) c.MarkDirty();
    }

    /// <summary>
    /// A near-zero divisor returns the dividend, keeping infinities and NaN out of the local scale:
    /// 2 over 0 stays 2.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public override string ToString() => $"{Name} (Transform)";
}
