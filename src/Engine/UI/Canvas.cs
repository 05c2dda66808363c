using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// A screen-space user interface drawn over the 3D scene. On a root object it sizes its rectangle to the
/// screen divided by <see cref="ScaleFactor"/> and scales it back up, so layouts are made in reference units
/// (1080 × 1920 by default) while the world coordinates of every element are screen pixels, origin bottom
/// left. It follows <see cref="Screen.Resized"/>.
/// <para>
/// Canvases draw in ascending <see cref="SortingOrder"/> (equal orders in the order they were enabled);
/// inside a canvas, children draw after their parent and later siblings over earlier ones. A canvas on an
/// object under another canvas draws its subtree itself, at its own sorting order.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    // The canvases are the current world's; these read them there.
    private static List<Canvas> s_Enabled => CanvasRegistry.Current.Enabled;
    private static List<Canvas> s_Ordered => CanvasRegistry.Current.Ordered;
    private static bool s_OrderDirty { get => CanvasRegistry.Current.OrderDirty; set => CanvasRegistry.Current.OrderDirty = value; }
    private static int s_EnableCounter { get => CanvasRegistry.Current.EnableCounter; set => CanvasRegistry.Current.EnableCounter = value; }

    private readonly List<UIDrawCommand> m_DrawList = new();
    private int m_SortingOrder;
    private int m_EnableStamp;
    private CanvasScaleMode m_ScaleMode = CanvasScaleMode.Expand;
    private Vector2 m_ReferenceResolution = new(1080f, 1920f);
    private float m_Match = 0.5f;
    private float m_ScaleFactor = 1f;

    /// <summary>Every enabled canvas, bottom first: the order they draw in.</summary>
    public static IReadOnlyList<Canvas> Ordered
    {
        get
        {
            if (s_OrderDirty)
            {
                s_Ordered.Clear();
                s_Ordered.AddRange(s_Enabled);
                s_Ordered.Sort(static (a, b) => a.m_SortingOrder != b.m_SortingOrder
                    ? a.m_SortingOrder.CompareTo(b.m_SortingOrder)
                    : a.m_EnableStamp.CompareTo(b.m_EnableStamp));
                s_OrderDirty = false;
            }
            return s_Ordered;
        }
    }

    public int SortingOrder
    {
        get => m_SortingOrder;
        set
        {
            m_SortingOrder = value;
            s_OrderDirty = true;
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => m_ScaleMode;
        set { m_ScaleMode = value; Layout(); }
    }

    public Vector2 ReferenceResolution
    {
        get => m_ReferenceResolution;
        set { m_ReferenceResolution = value; Layout(); }
    }

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => m_Match;
        set { m_Match = Math.Clamp(value, 0f, 1f); Layout(); }
    }

    /// <summary>Screen pixels per canvas unit. Computed from the screen unless the mode is <see cref="CanvasScaleMode.ConstantScale"/>.</summary>
    public float ScaleFactor
    {
        get => m_ScaleFactor;
        set
        {
            if (m_ScaleMode != CanvasScaleMode.ConstantScale) return;
            m_ScaleFactor = value > 0f ? value : 1f;
            Layout();
        }
    }

    /// <summary>A canvas on a root object; only these size themselves to the screen.</summary>
    public bool IsRootCanvas => Transform.Parent == null;

    /// <summary>The screen in pixels.</summary>
    public static Rect PixelRect => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The scale a canvas with these settings takes on a screen of that size.</summary>
    public static float ComputeScaleFactor(CanvasScaleMode mode, Vector2 reference, float match, Vector2 screen)
    {
        float sx = screen.X / reference.X, sy = screen.Y / reference.Y;
        return mode switch
        {
            CanvasScaleMode.Expand => MathF.Min(sx, sy),
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), match)),
            _ => 1f,
        };
    }

    protected internal override void OnEnable()
    {
        m_EnableStamp = ++s_EnableCounter;
        s_Enabled.Add(this);
        s_OrderDirty = true;
        Screen.Resized += Layout;
        Layout();
    }

    protected internal override void OnDisable()
    {
        s_Enabled.Remove(this);
        s_OrderDirty = true;
        Screen.Resized -= Layout;
    }

    /// <summary>Places the root rectangle for the current screen.</summary>
    public void Layout()
    {
        if (!IsRootCanvas || RectTransform is not { } rt) return;
        if (m_ScaleMode != CanvasScaleMode.ConstantScale)
            m_ScaleFactor = ComputeScaleFactor(m_ScaleMode, m_ReferenceResolution, m_Match, new Vector2(Screen.Width, Screen.Height));
        float s = m_ScaleFactor;
        rt.LocalRotation = Quaternion.Identity;
        rt.LocalScale = new Vector3(s, s, 1f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(Screen.Width / s, Screen.Height / s);
        rt.AnchoredPosition = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
    }

    /// <summary>
    /// What this canvas draws now, in order. The list is rebuilt by each call and reused, so keep it only
    /// until the next call.
    /// </summary>
    public IReadOnlyList<UIDrawCommand> BuildDrawList()
    {
        m_DrawList.Clear();
        if (IsActiveAndEnabled) Collect(SceneObject, hasClip: false, default, 1f);
        return m_DrawList;
    }

    private void Collect(SceneObject node, bool hasClip, Rect clip, float alpha)
    {
        var components = node.ComponentList;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when nested != this && nested.IsActiveAndEnabled:
                    return;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f || (hasClip && (clip.Width <= 0f || clip.Height <= 0f))) return;

        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
                m_DrawList.Add(new UIDrawCommand(g, hasClip, clip, alpha));

        if (mask != null && node.RectTransform is { } mrt)
        {
            var r = ScreenGeometry.ScreenRectOf(mrt);
            clip = hasClip ? ScreenGeometry.Intersect(clip, r) : r;
            hasClip = true;
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed) Collect(child, hasClip, clip, alpha);
        }
    }
}
