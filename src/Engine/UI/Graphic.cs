using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// Something a canvas draws: it builds its own triangles (screen pixels, texture coordinates, colours) so
/// tests can check them and the renderer only draws them. The triangles are rebuilt only when the graphic
/// changed (<see cref="Version"/>) or its rectangle moved on screen.
/// </summary>
public abstract class Graphic : Component, Tweening.IColorTarget
{
    private Color m_Color = Color.White;
    private Color m_Tint = Color.White;
    private Material? m_Material;
    private UIMesh? m_Mesh;
    private int m_BuiltVersion;
    private Matrix4x4 m_BuiltMatrix;
    private Rect m_BuiltRect;

    public Color Color
    {
        get => m_Color;
        set => SetField(ref m_Color, value);
    }

    /// <summary>
    /// A material whose shader draws this graphic in place of the plain textured one (gradients and other
    /// effects); its shader is looked up by name in the desktop renderer. Null for the plain look.
    /// </summary>
    public Material? Material
    {
        get => m_Material;
        set => SetField(ref m_Material, value);
    }

    /// <summary>Whether pointer events can land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Bumped by every change that alters what is drawn.</summary>
    public int Version { get; private set; }

    /// <summary>A multiplier over <see cref="Color"/> that buttons use for their pressed and disabled looks,
    /// so game code fading the colour and a button tinting it do not overwrite each other.</summary>
    public Color Tint
    {
        get => m_Tint;
        internal set => SetField(ref m_Tint, value);
    }

    /// <summary>The texture the triangles sample; null draws them in plain colour.</summary>
    public virtual Texture2D? MainTexture => null;

    /// <summary>Asks for the triangles to be built again before the next draw.</summary>
    public void SetDirty() => Version++;

    /// <summary>Stores a setting and marks the graphic dirty when it changed.</summary>
    protected void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    /// <summary>
    /// The triangles in screen pixels, rebuilt first if anything changed. Empty for a graphic on an object
    /// without a <see cref="RectTransform"/>.
    /// </summary>
    public UIMesh GetMesh()
    {
        if (m_Mesh == null || m_Mesh.Owner != this)
        {
            m_Mesh = new UIMesh(this);
            m_BuiltVersion = Version - 1;
        }
        var rt = RectTransform;
        if (rt == null)
        {
            m_Mesh.Clear();
            return m_Mesh;
        }
        Refresh();
        var matrix = rt.LocalToWorldMatrix;
        var rect = rt.Rect;
        if (m_BuiltVersion == Version && matrix == m_BuiltMatrix && rect == m_BuiltRect) return m_Mesh;

        m_Mesh.Clear();
        BuildMesh(m_Mesh, rect, m_Color * m_Tint);
        m_Mesh.TransformPositions(matrix);
        m_BuiltVersion = Version;
        m_BuiltMatrix = matrix;
        m_BuiltRect = rect;
        return m_Mesh;
    }

    /// <summary>Called before every mesh request; a graphic whose content depends on outside state checks it
    /// here and calls <see cref="SetDirty"/> when it changed.</summary>
    protected virtual void Refresh() { }

    /// <summary>Fills <paramref name="mesh"/> in local space: <paramref name="rect"/> is the element's rectangle
    /// relative to its pivot.</summary>
    protected abstract void BuildMesh(UIMesh mesh, Rect rect, Color color);

    /// <summary>Whether a screen point lands on this graphic. A rectangle by default.</summary>
    public virtual bool ContainsScreenPoint(Vector2 point) => RectTransform is { } rt && ScreenGeometry.Contains(rt, point);
}
