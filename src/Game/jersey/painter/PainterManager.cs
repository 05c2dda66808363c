using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Physics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The one way paint reaches the jersey being designed. It drives the painting tools of the design scene (a
/// decal, five replacement spheres, two through-hit painters aimed along a segment, a screen-hit painter and
/// the ironing counter) in one of six modes, runs the hold-to-paint gesture of the spray and the iron, stamps
/// single decals (stickers, logo, number, name) and measures ironing.
/// </summary>
public partial class PainterManager : Component
{
    /// <summary>Pixels the pointer may drift during the hold delay before the wait starts over.</summary>
    private const float HoldDriftPixels = 10f;

    private const float RampSeconds = 0.5f;
    private const float PaintingFieldOfView = 58f;
    private const float RestingFieldOfView = 60f;
    private const float SegmentNear = 0f;
    private const float SegmentFar = 150f;
    private const float SegmentBehind = 250f;

    /// <summary>Raised once, when ironing reaches its goal.</summary>
    public event Action? OnIronCompleteFill;

    public PaintDecal? painterDecal;
    public HitScreen? painterHitScreen;
    public GameStep_Painter? GameStepPainter;
    public ChannelCounter? ironChannelCounter;
    public int ironRadius;
    public float ironPercentReach;
    public bool m_PaintingwithIron;
    public Texture? sprayTexture;
    public Camera? cameraPainterThrough;
    public HitBetween? paintHitThrough;
    public HitBetween? paintHitThroughInverse;
    public Transform? hitThroughA;
    public Transform? hitThroughB;
    public bool hitThroughMousePosition;
    public Transform? hitThroughSource;
    public PaintSphere? painterSphereReplaceMain;
    public PaintSphere? painterSphereReplaceOcclusion;
    public PaintSphere? painterSphereReplaceNormal;
    public PaintSphere? painterSphereReplaceMetalic;
    public PaintSphere? painterSphereReplaceHeight;
    public Vector3 m_mousePositionAInWorld;
    public Vector3 m_mousePositionBInWorld;
    public bool m_isPainting;
    public bool m_haveLogo;
    public bool m_bCompleteIronFill;
    public float m_fSizeSprayColor;
    public float m_fSizeSprayReplace;
    public bool m_OnBounds;
    public SequenceHandle? m_HoldSequence;
    public bool m_CurrentlyPainting;
    public float m_HoldDownDelay = 0.6f;

    private PaintSphere?[]? m_Spheres;

    /// <summary>A logo is on the jersey now (the undo just before it goes back to the jersey without it).</summary>
    private bool m_LogoOnJersey;

    private static Jersey? Selected => GameManager.Instance.jerseySelected;

    protected override void Start()
    {
        m_PaintingwithIron = false;
        m_OnBounds = false;
    }

    protected override void Update()
    {
        // A press on a button, a strip or a slider is a press on the interface: it never paints.
        if (EngineInput.PointerHeld && m_isPainting && !m_CurrentlyPainting && UIEvents.CurrentGesture == null) StartPainting();
        if (EngineInput.PointerUp) StopPainting();
        Aim();
    }

    /// <summary>Moves the painting segment: through the pointer, or from the tool away from the camera.</summary>
    private void Aim()
    {
        if (hitThroughA == null || hitThroughB == null) return;
        if (hitThroughMousePosition)
        {
            if (cameraPainterThrough == null) return;
            var pointer = EngineInput.PointerPosition;
            m_mousePositionAInWorld = cameraPainterThrough.ScreenToWorldPoint(new Vector3(pointer, SegmentNear));
            m_mousePositionBInWorld = cameraPainterThrough.ScreenToWorldPoint(new Vector3(pointer, SegmentFar));
            hitThroughA.Position = m_mousePositionAInWorld;
            hitThroughB.Position = m_mousePositionBInWorld;
        }
        else if (hitThroughSource != null)
        {
            var source = hitThroughSource.Position;
            hitThroughA.Position = source;
            var toCamera = (cameraPainterThrough?.Transform.Position ?? Vector3.Zero) - source;
            float length = toCamera.Length();
            hitThroughB.Position = length <= 0.00001f ? Vector3.Zero : -SegmentBehind * toCamera / length;
        }
    }

    public void EnablePainter()
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        m_OnBounds = true;
    }

    public void SetPainterSpraySize(float _size, float _sizeReplace)
    {
        m_fSizeSprayReplace = _sizeReplace;
        m_fSizeSprayColor = _size;
        if (painterDecal != null) painterDecal.Radius = _size;
        foreach (var sphere in Spheres) if (sphere != null) sphere.Radius = _sizeReplace;
    }

    /// <summary>A plain colour: the decal carries it, and the replacement bases go back to the plain knit.</summary>
    public void HandleSprayScroller(Color _color)
    {
        if (painterDecal != null) painterDecal.Color = _color;
        var jersey = Selected;
        if (jersey == null) return;
        jersey.SetTexturePaintable(null, Color.White);
        jersey.SetOcclusionPaintable(null);
        jersey.SetHeightPaintable(null);
        jersey.SetMetalicPaintable(null);
        jersey.SetNormalPaintable(null);
    }

    /// <summary>A finish: each replacement sphere will lay that finish's map of its slot.</summary>
    public void HandlerJerseyReplacePainter(JerseyColorCustomObject? _data)
    {
        if (_data == null)
        {
            Log.Info("NoTexture");
            return;
        }
        var jersey = Selected;
        if (jersey == null) return;
        jersey.SetTexturePaintable(_data.textureBaseColor?.Texture, _data.textureColor);
        jersey.SetOcclusionPaintable(_data.textureOcclusion?.Texture);
        jersey.SetHeightPaintable(_data.textureHeight?.Texture);
        jersey.SetMetalicPaintable(_data.textureMetallic?.Texture);
        jersey.SetNormalPaintable(_data.textureNormal);
    }

    public void HandleStickerScroller(Texture _texture, Color _color)
    {
        if (painterDecal == null) return;
        painterDecal.Color = _color;
        painterDecal.Texture = _texture;
    }

    /// <summary>
    /// Stamps the decal once, with radius 10 × <paramref name="_scale"/>, turned <paramref name="_rotation"/> degrees about
    /// the view axis: at the world point <paramref name="_position"/>, or where the painter camera's ray through the
    /// screen point <paramref name="_position"/> meets the scene (nothing when it meets nothing).
    /// </summary>
    public void ManualPainting(bool _useRayCast, Vector3 _position, float _rotation, float _scale)
    {
        if (painterDecal == null) return;
        painterDecal.Radius = _scale * 10f;
        var at = _position;
        if (_useRayCast)
        {
            if (cameraPainterThrough == null) return;
            var ray = cameraPainterThrough.ScreenPointToRay(new Vector2(_position.X, _position.Y));
            if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity)) return;
            at = hit.Point;
        }
        painterDecal.HandleHitPoint(false, 0, 1f, 0, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(_rotation)));
    }

    /// <summary>
    /// The scale of a stamp by <see cref="ManualPainting"/> through <paramref name="screenPoint"/> whose image is
    /// <paramref name="pixels"/> across on screen where it lands; null when the point misses the jersey.
    /// </summary>
    public float? StampScaleSpanning(Vector2 screenPoint, float pixels)
    {
        if (cameraPainterThrough is not { } camera || !Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, float.PositiveInfinity)) return null;
        var from = camera.WorldToScreenPoint(hit.Point);
        var to = camera.WorldToScreenPoint(hit.Point + camera.Transform.Right);
        float pixelsPerUnit = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        // A stamp of scale s spans twice its radius of 10 × s.
        return pixelsPerUnit > 0f ? pixels / (2f * 10f * pixelsPerUnit) : null;
    }

    /// <summary>
    /// Stamps a logo at its place on the chest; a later logo replaces it. Before a logo goes on, the main texture
    /// keeps the content without one; while a logo is on, one undo goes back to it. (Keeping the stamped content
    /// as well, the undo would land on the old logo, and every logo ever picked would stay on the shirt.)
    /// </summary>
    public void HandleLogoScroller(Texture _texture, Vector3 _logoPosition, Color i_color, float i_Scale = 1f)
    {
        var main = Selected?.paintableTexture;
        if (m_LogoOnJersey && !RemoveLogo()) Log.Info("Can't Undo Textures");
        main?.StoreState();
        if (painterDecal == null) return;
        painterDecal.Color = i_color;
        painterDecal.Texture = _texture;
        painterDecal.Scale = Vector3.One * i_Scale;
        painterDecal.HandleHitPoint(false, 0, 1f, 0, _logoPosition, Quaternion.Identity);
        m_haveLogo = true;
        m_LogoOnJersey = true;
        painterDecal.Color = Color.White;
        painterDecal.Scale = Vector3.One;
    }

    /// <summary>Takes the logo on the jersey off again; false when there is none to take off.</summary>
    public bool RemoveLogo()
    {
        var main = Selected?.paintableTexture;
        if (!m_LogoOnJersey || main is not { CanUndo: true }) return false;
        main.Undo();
        m_LogoOnJersey = false;
        return true;
    }

    /// <summary>Raised on every new count of the ironing layer: drives the bar, and ends ironing at the goal.</summary>
    public void OnUpdateIronCounter()
    {
        if (ironChannelCounter == null) return;
        float cleared = Math.Min(1f - ironChannelCounter.Ratio, 1f);
        var bar = DesignHints.Progress?.progressBar;
        if (bar != null) bar.m_fCurrentFillAmount = cleared / ironPercentReach;
        if (cleared < ironPercentReach || m_bCompleteIronFill) return;
        ironChannelCounter.Updated -= OnUpdateIronCounter;
        ironChannelCounter.Texture?.SceneObject.SetActive(false);
        if (bar != null) bar.m_fCurrentFillAmount = 1f;
        m_bCompleteIronFill = true;
        OnIronCompleteFill?.Invoke();
        StopPainting();
        m_isPainting = false;
    }

    /// <summary>The five replacement spheres, main first, as the editor set them.</summary>
    private PaintSphere?[] Spheres => m_Spheres ??=
        [painterSphereReplaceMain, painterSphereReplaceOcclusion, painterSphereReplaceNormal, painterSphereReplaceMetalic, painterSphereReplaceHeight];
}
